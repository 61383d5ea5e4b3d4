namespace Vexmaw.ContentTool.Sound;

/// <summary>Equal temperament, with keys counted in semitones.</summary>
static class Pitch
{
    public const int Octave = 12;

    const string Letters = "C D EF G A B";
    const int KeyOfA4 = 69;

    public static double Hertz(int key) => 440 * Ratio(key - KeyOfA4);

    public static double Ratio(double semitones) => Math.Pow(2, semitones / Octave);

    /// <summary>The key of a note written like <c>Bb3</c>, or null.</summary>
    public static int? KeyOf(string name) =>
        Split(name) is (var step, [>= '0' and <= '9' and var octave]) ? step + (octave - '0' + 1) * Octave : null;

    /// <summary>The semitones above C of the letter and accidental that a name starts with, and the rest of it.</summary>
    public static (int Step, string Suffix)? Split(string name) => name switch
    {
        [>= 'A' and <= 'G', '#', .. var rest] => (Letters.IndexOf(name[0]) + 1, rest),
        [>= 'A' and <= 'G', 'b', .. var rest] => (Letters.IndexOf(name[0]) - 1, rest),
        [>= 'A' and <= 'G', .. var rest] => (Letters.IndexOf(name[0]), rest),
        _ => null,
    };
}
