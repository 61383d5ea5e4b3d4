using static Vexmaw.ContentTool.Sound.Signal;

namespace Vexmaw.ContentTool.Sound;

/// <summary>A player in a score: an instrument, its place in the mix, and a hand that is never quite even.</summary>
sealed class Track
{
    const double TimingSlack = 0.006;
    const double ForceSlack = 1.3;

    /// <summary>Each note is rendered this many times at most, and then played again from those renderings.</summary>
    const int Variants = 2;

    readonly Line line;
    readonly Patch patch;
    readonly Dictionary<(Note, int), Take[]> rendered = [];

    public Track(Line line, SoundBook book)
    {
        line.Allow("gain pan send low shift strum ring");
        this.line = line;
        patch = new Patch(book.Find("patch", line.Word(2)) ?? throw line.Error($"there is no patch '{line.Word(2)}'"), book);
        Low = Pitch.KeyOf(line.Option("low") ?? "C3") ?? throw line.Error("'low' takes a note");
    }

    public int Low { get; }

    public void Play(Mix mix, IEnumerable<int> keys, double at, double seconds, double decibels, Random chance)
    {
        at += TimingSlack * chance.Signed();
        foreach (int key in keys)
        {
            var note = new Note(Pitch.Hertz(key + (int)(line.Number("shift") ?? 0)), line.Number("ring") ?? seconds);
            var variant = (note, chance.Next(Variants));
            if (!rendered.TryGetValue(variant, out var takes))
                rendered[variant] = takes = [.. patch.Render(note, 1, chance)];

            double gain = Gain((line.Number("gain") ?? 0) + decibels + ForceSlack * chance.Signed());
            foreach (var take in takes)
                mix.Add(take.Moved(at, gain, line.Number("pan") ?? 0), line.Number("send") ?? 1);
            at += line.Number("strum") ?? 0;
        }
    }
}
