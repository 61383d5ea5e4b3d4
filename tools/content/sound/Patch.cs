/*
 * Turns a block into a list of players, one for each body line, and runs them to yield takes. The
 * constructor resolves each line to a source or, recursively, to another patch, so unknown names
 * and options fail before anything sounds. Rendering repeats each player as its line asks and
 * shifts the takes it returns, so the placings of nested patches add up. Both kinds of player
 * share one delegate, which lets the rendering loop ignore the difference.
 */
using static Vexmaw.ContentTool.Sound.Signal;

namespace Vexmaw.ContentTool.Sound;

/// <summary>Layers and other patches placed in time and space: an effect, or an instrument.</summary>
sealed class Patch
{
    const string Placing = "at gain pan times every step fall scatter";
    const int DeepestNesting = 8;

    static readonly Note PlainNote = new(440, 0.5);

    readonly List<(Line Line, Player Play)> parts = [];

    public Patch(Block block, SoundBook book, int depth = 0)
    {
        if (block.Body.Count == 0)
            throw block.Head.Error($"'{block.Name}' has no layers");
        // A patch that names itself, directly or through others, would recurse without end; the
        // limit stops it, and also refuses honest nesting deeper than eight.
        if (depth > DeepestNesting)
            throw block.Head.Error($"'{block.Name}' plays itself");
        foreach (var line in block.Body)
        {
            if (Sources.ByName.TryGetValue(line.Word(0), out var source))
                parts.Add((line, LayerPlayer(line, source)));
            else if (book.Find("patch", line.Word(0)) is { } inner)
                parts.Add((line, PatchPlayer(line, new Patch(inner, book, depth + 1))));
            else
                throw line.Error($"'{line.Word(0)}' is neither a source nor a patch");
        }
    }

    delegate IEnumerable<Take> Player(Note note, double transposition, Random chance);

    public void Play(Mix mix, Random chance)
    {
        foreach (var take in Render(PlainNote, 1, chance))
            mix.Add(take, send: 1);
    }

    /// <summary>
    /// Runs lazily: random numbers are drawn while the caller enumerates, so the order of lines,
    /// repeats and draws decides what a given seed sounds like.
    /// </summary>
    public IEnumerable<Take> Render(Note note, double transposition, Random chance)
    {
        foreach (var (line, play) in parts)
        {
            double every = line.Number("every") ?? 0;
            double scatter = line.Number("scatter") ?? 0;
            int times = (int)(line.Number("times") ?? 1);
            for (int n = 0; n < times; n++)
            {
                // The first repeat keeps its exact time. With every=0.5 and scatter=0.2, the third
                // falls at 1 second, give or take 0.05.
                double at = (line.Number("at") ?? 0) + every * (n + (n > 0 ? scatter * chance.Signed() / 2 : 0));
                // Scatter=1 strays by up to half an octave, six semitones, either way.
                double semitones = n * (line.Number("step") ?? 0) + scatter * chance.Signed() * Pitch.Octave / 2;
                double gain = Gain((line.Number("gain") ?? 0) - n * (line.Number("fall") ?? 0));
                // Repeats spread over the whole pan curve: five of them read it at 0, 0.25, 0.5,
                // 0.75 and 1. The floor of 1 keeps a single one from dividing by zero.
                double pan = (line.Curve("pan")?.Linear(n / Math.Max(1.0, times - 1)) ?? 0) + scatter * chance.Signed() * 0.7;
                foreach (var take in play(note, transposition * Pitch.Ratio(semitones), chance))
                    yield return take.Moved(at, gain, pan);
            }
        }
    }

    static Player LayerPlayer(Line line, Source source)
    {
        line.Allow($"{Layer.Options} {Placing}");
        var layer = new Layer(line, source);
        return (note, transposition, chance) => [new Take(layer.Render(note, transposition, chance), 0, 1, 0)];
    }

    /// <summary>The notes written after the name of a patch sound together.</summary>
    static Player PatchPlayer(Line line, Patch patch)
    {
        line.Allow($"len {Placing}");
        double[] chord = [.. line.Words.Skip(1).Select(line.Parse)];
        // With no notes written, the patch plays once at the pitch it was asked for.
        return (note, transposition, chance) => chord.DefaultIfEmpty(note.Hertz)
            .SelectMany(hertz => patch.Render(new Note(hertz, line.Number("len") ?? note.Seconds), transposition, chance));
    }
}
