/*
 * Splits one line of a sound source into bare words, kept in order, and options held by key, then
 * hands them out as text, numbers, pairs or curves. The constructor splits once, but numbers are
 * parsed at each request, so a bad one is refused only when something asks for it. Errors raised
 * here carry the file and the line number.
 */
using System.Globalization;

namespace Vexmaw.ContentTool.Sound;

/// <summary>One line of a sound source: bare words, and options written <c>key=value</c>.</summary>
sealed class Line
{
    readonly int number;
    readonly Dictionary<string, string> options = [];

    public Line(string file, int number, string text)
    {
        (File, this.number) = (file, number);
        // A comment starts only where an item begins with '#', so the sharp in a note such as F#3
        // stays.
        string[] items = [.. text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(item => item[0] != '#')];
        Text = string.Join(' ', items);
        foreach (string item in items)
        {
            // Exactly one '=' makes an option; 'a=b=c' splits into three pieces and stays a bare
            // word.
            if (item.Split('=') is not [var key, var value])
                Words.Add(item);
            else if (!options.TryAdd(key, value))
                throw Error($"'{key}' is given twice");
        }
    }

    public string File { get; }
    public string Text { get; }
    public List<string> Words { get; } = [];

    public ContentException Error(string reason) => new(File, $"line {number}: {reason}");

    public string Word(int index) => index < Words.Count ? Words[index] : throw Error("a word is missing");

    /// <summary>Refuses any option but those listed, so that a misspelt one does not go unheard.</summary>
    public void Allow(string keys)
    {
        if (options.Keys.Except(keys.Split(' ')).FirstOrDefault() is { } stranger)
            throw Error($"'{stranger}' is none of the options {keys}");
    }

    public string? Option(string key) => options.GetValueOrDefault(key);

    public double? Number(string key) => Option(key) is { } text ? Parse(text) : null;

    public (double, double) Pair(string key) => Option(key)?.Split(',') switch
    {
        null => (0, 0),
        [var first, var second] => (Parse(first), Parse(second)),
        _ => throw Error($"'{key}' takes two numbers"),
    };

    public Curve? Curve(string key) => Option(key) is { } text ? new Curve([.. text.Split('>').Select(Parse)]) : null;

    /// <summary>A number, or the name of a note for its frequency.</summary>
    public double Parse(string text)
    {
        // Notes are tried first: 'A4' is key 69 and gives 440, while '0.5' is no note and is read
        // as a plain number.
        if (Pitch.KeyOf(text) is { } key)
            return Pitch.Hertz(key);
        return double.TryParse(text, CultureInfo.InvariantCulture, out double value)
            ? value
            : throw Error($"'{text}' is no number");
    }
}
