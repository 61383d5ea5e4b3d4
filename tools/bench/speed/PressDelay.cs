/*
 * Plays the same opening with and without each press and reports the slowest first difference
 * between their draw commands, counted in frames.
 */
namespace Vexmaw.Bench;

/// <summary>Plays one seed with a press and without it, and counts the frames until the two pictures differ.</summary>
static class PressDelay
{
    const int FramesWatched = 10;

    static readonly Action<Play>[] Presses =
    [
        game => game.Hold(Key.Z),
        game => game.Hold(Key.D),
        game => game.Hold(Key.A),
        game => game.Hold(Key.Escape),
        .. new[] { "Attack", "Guard", "Skill" }.Select(Pointing),
    ];

    public static Figure[] Measure(bool _)
    {
        var untouched = FramesAfter(_ => { });
        // A difference in the first frame gives 1. If all 10 frames match, the result is 11, a
        // miss.
        var slowest = Presses.Max(press => 1 + FramesAfter(press).Zip(untouched).TakeWhile(pair => pair.First.SequenceEqual(pair.Second)).Count());
        return [Figure.AtMost("from a press to the first frame that shows it (slowest key or button)", slowest, 1, "frame")];
    }

    /// <summary>
    /// The button is looked up when the press happens, as it belongs to the game just begun.
    /// </summary>
    static Action<Play> Pointing(string button) => game => game.HoldPointer(game.FindReachable(button)!.Owner);

    static List<DrawCommand[]> FramesAfter(Action<Play> press)
    {
        using var game = Play.Battle();
        game.Run(seconds: 2);
        // Done for the untouched play too, so that the press is the only difference.
        Play.LoadSkillBullet();
        press(game);
        var (list, frames) = (new DrawList(), new List<DrawCommand[]>());
        while (frames.Count < FramesWatched)
        {
            game.Step();
            game.Runtime.Draw(list);
            frames.Add(list.Commands.ToArray());
        }
        return frames;
    }
}
