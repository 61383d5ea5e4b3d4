/*
 * Reads a piece from top to bottom and plays it into a mix, keeping a running section as it goes.
 * A track line defines an instrument, a section line opens a stretch of bars where the last one
 * ended, and any other line is a part that plays over the current section. Tracks must therefore
 * stand above the parts that use them. A part is first expanded into steps, which then repeat
 * until the section is full.
 */
namespace Vexmaw.ContentTool.Sound;

/// <summary>A piece of music: its tracks, then sections that each give their chords and what the tracks play over them.</summary>
sealed class Score(Block piece, SoundBook book)
{
    const int BeatsPerBar = 4;
    const double Accent = 3;
    const double Ghost = -6;

    readonly double beatSeconds = 60 / (piece.Head.Number("bpm") ?? throw piece.Head.Error("'bpm' is missing"));
    readonly Dictionary<string, Track> tracks = [];

    sealed record Step(Line Line, string[] Tones, double Beats, double Decibels);

    /// <summary>Bars from the beat <paramref name="Start"/> on, each shared evenly by its chords.</summary>
    sealed record Section(int Start, Chord[][] Bars)
    {
        public int Beats => Bars.Length * BeatsPerBar;

        public Chord ChordAt(double beat)
        {
            // In a section's beat 6, 6 / 4 picks the second bar; beat 2 of that bar is half of it,
            // so of two chords the second sounds.
            var bar = Bars[(int)beat / BeatsPerBar];
            return bar[(int)(beat % BeatsPerBar / BeatsPerBar * bar.Length)];
        }
    }

    /// <summary>Plays the piece into the mix, and tells how many seconds its bars take.</summary>
    public double Play(Mix mix, Random chance)
    {
        // This empty section has no beats, so a part written before the first real section is
        // refused.
        var section = new Section(0, []);
        foreach (var line in piece.Body)
        {
            if (line.Word(0) == "track")
                tracks[line.Word(1)] = new Track(line, book);
            else if (line.Word(0) == "section")
                section = new Section(section.Start + section.Beats, [.. line.Words.Skip(1).Select(bar => Chords(line, bar))]);
            else
                PlayPart(line, section, mix, chance);
        }
        return (section.Start + section.Beats) * beatSeconds;
    }

    static Chord[] Chords(Line line, string bar) =>
        Array.ConvertAll(bar.Split(','), name => Chord.Parse(name) ?? throw line.Error($"'{name}' is no chord"));

    void PlayPart(Line line, Section section, Mix mix, Random chance)
    {
        line.Allow("gain");
        var track = tracks.GetValueOrDefault(line.Word(0)) ?? throw line.Error($"there is no track '{line.Word(0)}'");
        var steps = Steps(line);
        double length = steps.Sum(step => step.Beats);
        // The pattern must fit a whole number of times: 4 beats fill 16, but 6 leave 4 over. An
        // empty pattern is refused too, since the remainder by zero is NaN, which keeps the loop
        // below from indexing an empty list.
        if (section.Beats == 0 || section.Beats % length != 0)
            throw line.Error($"{length} beats do not fill a section of {section.Beats}");

        var swell = line.Curve("gain") ?? new Curve(0);
        double beat = 0;
        for (int n = 0; beat < section.Beats; n++)
        {
            var step = steps[n % steps.Count];
            var chord = section.ChordAt(beat);
            // A rest leaves no keys but still takes its beats. Fixed notes such as C4 are tried
            // before chord tones; over a C chord with a lowest key of 48, '5' gives 55.
            var keys = step.Tones.Where(tone => tone != "-").Select(tone => tone == "x"
                ? track.Low
                : Pitch.KeyOf(tone) ?? chord.KeyOf(tone, track.Low) ?? throw step.Line.Error($"'{tone}' is no note"));
            // The swell follows the section, not the pattern: 'gain=-12>0' adds -6 decibels
            // halfway through, however often the steps repeat.
            double decibels = step.Decibels + swell.Linear(beat / section.Beats);
            track.Play(mix, keys, (section.Start + beat) * beatSeconds, step.Beats * beatSeconds, decibels, chance);
            beat += step.Beats;
        }
    }

    List<Step> Steps(Line part)
    {
        // A phrase name is replaced by the words of its body, one level deep, each keeping its own
        // line so that errors point into the phrase.
        var words = part.Words.Skip(1).SelectMany(word => book.Find("phrase", word) is { } phrase
            ? phrase.Body.SelectMany(line => line.Words.Select(inner => (line, inner)))
            : [(part, word)]);
        List<Step> steps = [];
        // A duration holds until another is written, even across phrases: '1:0.5 3 5' makes three
        // steps of half a beat.
        double beats = 1;
        foreach (var (line, word) in words)
        {
            if (word == "|")
            {
                // Checks the total since the start of the part, so a bar line may also close
                // several bars at once.
                if (steps.Sum(step => step.Beats) % BeatsPerBar != 0)
                    throw line.Error($"a bar does not have {BeatsPerBar} beats");
                continue;
            }

            // '1+5!:2' becomes the tones 1 and 5, two beats long and 3 decibels louder.
            string[] halves = word.Split(':');
            beats = halves is [_, var duration] ? line.Parse(duration) : beats;
            if (beats <= 0)
                throw line.Error($"'{word}' has no length");
            double decibels = halves[0].EndsWith('!') ? Accent : halves[0].EndsWith('?') ? Ghost : 0;
            steps.Add(new Step(line, halves[0].TrimEnd('!', '?').Split('+'), beats, decibels));
        }
        return steps;
    }
}
