/*
 * Drives one game from its splash through the lesson, a battle, a purchase and a pause to
 * quitting, then measures the sound it recorded. Each step waits for a state or a button in the
 * game's sight before the next one acts, so the order is fixed: every step starts on the screen
 * that the previous one left. Fight and Press are single short beats, which the waits run
 * meanwhile and which other checks borrow.
 */
using System.Runtime.InteropServices;

namespace Vexmaw.WindowCheck;

/// <summary>A newcomer's first sitting, with the sound recorded.</summary>
static class Journey
{
    static readonly string[] Dismissals = ["Cancel", "Confirm1", "Decline"];

    public static async Task FromAFreshStartToQuitting(string folder)
    {
        var recording = Path.GetFullPath(Path.Combine(RunningGame.PictureFolder, "journey.wav"));
        var soundSetup = Path.Combine(folder, "sound.conf");
        await File.WriteAllTextAsync(soundSetup, $"[general]\ndrivers=wave\nsample-type=int16\n[wave]\nfile={recording}\n");

        using var game = await RunningGame.Launch(folder, ("ALSOFT_CONF", soundSetup));
        await game.LookAtSplash("splash");
        await game.Until(sight => sight.Buttons.ContainsKey("Options"));
        await game.Look("title");
        await game.Click("Start");

        await LearnTheLesson(game);
        await game.Click("Attack");
        await Fight(game);
        await game.Look("battle");
        await game.Until(sight => sight.State != E.GAMESTATE.PLAY, 300, () => Fight(game));
        await game.Until(sight => sight.Buttons.ContainsKey("Restart"), 300, () => Press(game));
        await game.Look("result");
        await BuyALevel(game);

        await game.Until(sight => sight.Buttons.ContainsKey("Start"), 60, () => Press(game, "Confirm", "Close", "Restart"));
        await game.Look("minimap");
        await game.Click("Start");
        await game.Until(sight => sight.State == E.GAMESTATE.PLAY);

        await game.Keys("key", "Escape");
        await game.Click("Resume");
        // Play must be seen to resume first; otherwise the pause awaited below could be the one
        // Escape made, not the one from losing focus.
        await game.Until(sight => sight.State == E.GAMESTATE.PLAY);
        await game.Focus(false);
        await game.Until(sight => sight.State == E.GAMESTATE.PAUSED);
        await game.Focus(true);
        await game.Look("pause");
        await game.Click("Title");

        await game.Until(sight => sight.Buttons.ContainsKey("Options"));
        await game.Keys("key", "Escape");
        await game.Look("quit");
        await game.Click("Confirm");
        Check.That(game.Process.WaitForExit(TimeSpan.FromSeconds(20)) && game.Process.ExitCode == 0, "the game quits with code 0");
        game.CheckLog();
        CheckSound(recording);
    }

    public static async Task Fight(RunningGame game)
    {
        await game.Keys("key", "z", "key", "a");
        await Task.Delay(100);
    }

    /// <summary>Clicks the first of these buttons that is in reach, unless an offer or a notice has to be waved away first.</summary>
    public static async Task Press(RunningGame game, params string[] wanted)
    {
        var buttons = game.Sight.Buttons;
        // Order is priority: a dismissal wins over a wanted button, and an earlier wanted name
        // over a later one. With nothing wanted, only dismissals are clicked, and if none is in
        // reach the call just waits.
        if (Dismissals.Concat(wanted).FirstOrDefault(buttons.ContainsKey) is { } button)
            await game.Click(new Vector2(buttons[button]));
        await Task.Delay(600);
    }

    static async Task LearnTheLesson(RunningGame game)
    {
        await game.Until(sight => sight.LessonStep == 0);
        await game.Look("lesson");
        await game.Until(sight => sight.LessonStep == 2, 60, () => Fight(game));
        await game.Until(sight => sight.LessonStep == 3, 60, () => RaiseTheGuard(game, 400));
        await game.Until(sight => sight.LessonStep == 4, 60);

        // The guard is raised afresh at a beat that drifts against the monster's, so some of the raises are just in time.
        var chance = new Random(1);
        await game.Until(sight => sight.LessonStep == 5, 240, () => RaiseTheGuard(game, chance.Next(550, 750)));
        // RaiseTheGuard returns with the key still down, so it is let go here.
        await game.Keys("keyup", "d");
        await game.Until(sight => sight.State == E.GAMESTATE.PLAY, meanwhile: async () =>
        {
            await game.Click(Vector2.Zero);
            await Task.Delay(500);
        });
    }

    static async Task RaiseTheGuard(RunningGame game, int milliseconds)
    {
        // The key is released first because the previous call left it held; only then does
        // pressing it count as a new raise.
        await game.Keys("keyup", "d", "keydown", "d");
        await Task.Delay(milliseconds);
    }

    static async Task BuyALevel(RunningGame game)
    {
        var gold = game.Sight.Gold;
        // "Buy DEF" comes first, so the menu button is clicked only while no level is on offer.
        // Falling gold proves the purchase and ends the wait.
        await game.Until(sight => sight.Gold < gold, meanwhile: () => Press(game, "Buy DEF", "TEXT_MENU_UPGRADE"));
        await game.Look("shop");
    }

    static void CheckSound(string recording)
    {
        const int HeaderLength = 68;
        const double Quiet = 0.01;

        var samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording).AsSpan(HeaderLength));
        var (energy, peak) = (0.0, 0.0);
        foreach (var sample in samples)
        {
            // The division comes first and yields a double, so -32768 becomes 1.0, where Math.Abs
            // on the short itself would overflow.
            var level = Math.Abs(sample / 32768.0);
            (energy, peak) = (energy + level * level, Math.Max(peak, level));
        }
        var loudness = Math.Sqrt(energy / samples.Length);
        Console.WriteLine($"      sound: RMS {20 * Math.Log10(loudness):0.0} dB, peak {20 * Math.Log10(peak):0.0} dB");
        // The threshold of 0.01 is -40 dB, as 20 * log10(0.01) = -40. Without samples the loudness
        // is NaN, which fails this comparison too.
        Check.That(loudness > Quiet, "the game can be heard");
    }
}
