namespace Vexmaw.ContentTool.Sound;

/// <summary>A triad, from which the patterns of a score take their notes.</summary>
sealed record Chord(int Root, int Third)
{
    const int Fifth = 7;

    public static Chord? Parse(string name) => Pitch.Split(name) switch
    {
        (var root, "") => new Chord(root, 4),
        (var root, "m") => new Chord(root, 3),
        (var root, "sus") => new Chord(root, 5),
        _ => null,
    };

    /// <summary>The key that a pattern means by a tone, for a track whose lowest key is <paramref name="low"/>.</summary>
    public int? KeyOf(string tone, int low)
    {
        int root = low + Above(Root - low);
        return tone switch
        {
            "1" => root,
            "3" => root + Third,
            "5" => root + Fifth,
            "8" => root + Pitch.Octave,
            "10" => root + Pitch.Octave + Third,
            "12" => root + Pitch.Octave + Fifth,

            // Counted up from the lowest key whatever the root, so that voices move little from chord to chord.
            [>= 'a' and <= 'f' and var place] => Enumerable.Range(low, 2 * Pitch.Octave).Where(Holds).ElementAt(place - 'a'),
            _ => null,
        };
    }

    static int Above(int semitones) => (semitones % Pitch.Octave + Pitch.Octave) % Pitch.Octave;

    bool Holds(int key) => Above(key - Root) is 0 or Fifth || Above(key - Root) == Third;
}
