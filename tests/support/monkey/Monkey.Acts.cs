/*
 * Performs random acts on the running game through the pointer, keys, window, disk and clock.
 * DoAnything draws one act; each notes itself before it happens, so a fault report can show what
 * led up to it, and many let frames run through Pass. The pointer and keys may stay held from one
 * act to the next, until LetGo releases them. All chance comes from the shared dice, so adding or
 * reordering a draw changes the rest of a seed's course.
 */
namespace Vexmaw.Testing;

// What a pair of hands can do.
public sealed partial class Monkey
{
    /// <summary>
    /// Z, D and A stand twice, so each is drawn 2 times in 9 and the others once. LetGo releases
    /// just these keys.
    /// </summary>
    static readonly Key[] Keys = [Key.Z, Key.D, Key.A, Key.Z, Key.D, Key.A, Key.K, Key.Space, Key.Enter];

    readonly Dictionary<string, int> timesClicked = [];
    JammedDisk? jam;
    /// <summary>
    /// Set while writes may have failed since the last launch, which excuses Relaunch from finding
    /// lost progress.
    /// </summary>
    bool diskWasFull;

    void DoAnything()
    {
        // The bounds are cumulative: 830 to 949 goes back, 120 draws in 1000, while the disk and
        // the restart get 2 each.
        Action act = dice.Next(1000) switch
        {
            < 330 => ClickAButton,
            < 480 => ClickAnywhere,
            < 560 => ToggleThePointer,
            < 620 => Drag,
            < 680 => TurnTheWheel,
            < 830 => ToggleAKey,
            < 950 => GoBack,
            < 996 => LeaveTheWindow,
            < 998 => ToggleTheDisk,
            _ => Relaunch,
        };
        act();
    }

    /// <summary>Prefers what it has clicked least, and so works its way into every corner.</summary>
    void ClickAButton()
    {
        // The lowest product wins. An unclicked button scores below 1.05, and one chosen 20 times
        // at least 21 * 0.05 = 1.05, so it cannot beat a new one.
        var chosen = game.ReachableAreas().Select(area => area.Owner)
            .MinBy(owner => (1 + timesClicked.GetValueOrDefault(owner.ToString())) * (0.05 + dice.NextDouble()));
        if (chosen is null)
            return;
        var path = chosen.ToString();
        timesClicked[path] = timesClicked.GetValueOrDefault(path) + 1;
        Click(Harness.MiddleOf(chosen), path);
    }

    void ClickAnywhere()
    {
        var point = AnyPoint();
        Click(point, $"{point} on {Input.AreaAt(point)?.Owner}");
    }

    void Click(Vector2 point, string target)
    {
        var times = AnyOf(1, 1, 1, 1, 1, 2, 2, 5);
        Note($"clicks {target} x{times}");
        for (var i = 0; i < times; i++)
        {
            game.HoldPointer(point);
            // With 0 the press and the release fall between the same two frames.
            Pass(AnyOf(0, 1, 1, 4));
            game.ReleasePointer();
            Pass(1);
        }
    }

    /// <summary>The button stays down through whatever is done next.</summary>
    void ToggleThePointer()
    {
        if (Input.PointerHeld)
        {
            Note("lets go of the pointer");
            game.ReleasePointer();
        }
        else if (game.ReachableAreas().ToList() is [_, ..] areas)
        {
            var target = AnyOf(areas).Owner;
            Note($"holds {target}");
            game.HoldPointer(target);
        }
    }

    void Drag()
    {
        var (from, to, steps) = (AnyPoint(), AnyPoint(), dice.Next(1, 12));
        Note($"drags from {from} to {to}");
        game.HoldPointer(from);
        for (var step = 1; step <= steps; step++)
        {
            game.Runtime.Input.MovePointer(Vector2.Lerp(from, to, step / (float)steps));
            Pass(1);
        }
        game.ReleasePointer();
    }

    void TurnTheWheel()
    {
        var (point, notches) = (AnyPoint(), dice.Next(-12, 8));
        Note($"turns the wheel by {notches} at {point}");
        game.Runtime.Input.MovePointer(point);
        game.Runtime.Input.TurnWheel(notches);
    }

    void ToggleAKey()
    {
        var key = AnyOf(Keys);
        Note($"{(Input.KeyHeld(key) ? "releases" : "holds")} {key}");
        game.Runtime.Input.SetKey(key, down: !Input.KeyHeld(key));
    }

    void GoBack()
    {
        Note("presses the back key");
        Tap(Key.Escape);
    }

    void Tap(Key key)
    {
        game.Hold(key);
        game.Release(key);
    }

    void LeaveTheWindow()
    {
        Note("leaves the window");
        game.Runtime.SetPaused(true);
        Pass(AnyOf(0, 1, 3, 20));
        JumpTheClock();
        game.Runtime.SetPaused(false);
    }

    void ToggleTheDisk()
    {
        Note(jam is null ? "fills the disk" : "frees the disk");
        // Set on freeing too, since what failed to be written meanwhile may still be missing.
        diskWasFull = true;
        jam?.Dispose();
        jam = jam is null ? new JammedDisk(game.DataFolder) : null;
    }

    void Relaunch()
    {
        Note("starts the program again");
        var (gold, coins, best) = (Data._coin, Data._aCoin, Data._highScore);
        game.Relaunch(JumpTheClock);
        // Gold and the best score may grow across a restart but not shrink; coins must match
        // exactly.
        if (!diskWasFull && (Data._coin < gold || Data._aCoin != coins || Data._highScore < best))
            throw new InvalidOperationException($"Progress was lost from {gold} gold, {coins} coins and a best of {best}.");
        // A disk still jammed now excuses the next restart as well.
        diskWasFull = jam is not null;
    }

    /// <summary>Backwards too, as a change of time zone or a player's cheating would.</summary>
    void JumpTheClock() => game.Clock.Advance(TimeSpan.FromMinutes(AnyOf(0, 0.1, 1, 6, 90, 1500, 50_000, -3, -2000)));

    void LetGo()
    {
        game.ReleasePointer();
        foreach (var key in Keys)
            game.Release(key);
    }

    /// <summary>Now and then it lies on the bars around the picture.</summary>
    Vector2 AnyPoint() => new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f) * Canvas.Bounds.Size * 1.04f;
}
