/*
 * Colours are plain values whose parts are multiplied, blended and replaced without being clamped
 * here. Text is first brought to eight hex digits, red first and alpha last, and then split into
 * bytes.
 */
using System.Globalization;

namespace Vexmaw.Engine;

/// <summary>A colour with straight alpha, each part from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Tints part by part, alpha included; white changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int red, int green, int blue, int alpha = 255) =>
        new(red / 255f, green / 255f, blue / 255f, alpha / 255f);

    /// <summary>Reads "#rgb", "#rrggbb", "#rrggbbaa" or one of a few names.</summary>
    public static Color Parse(ReadOnlySpan<char> text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is no colour.");

    /// <summary>
    /// On failure the colour is transparent black.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Names match in lower case only. Short forms double each digit and become opaque: "#f80"
        // turns into "ff8800ff".
        ReadOnlySpan<char> digits = text switch
        {
            "white" => "ffffffff",
            "black" => "000000ff",
            "silver" => "c0c0c0ff",
            "red" => "ff4a4aff",
            "green" => "6fe07aff",
            "yellow" => "ffe14aff",
            "orange" => "ffb43cff",
            "cyan" => "7fe9ffff",
            ['#', var r, var g, var b] => $"{r}{r}{g}{g}{b}{b}ff",
            ['#', .. { Length: 6 } opaque] => $"{opaque}ff",
            ['#', .. { Length: 8 } whole] => whole,
            _ => "",
        };
        // Eight digits fill all 32 bits, so a red of 80 or more makes the number negative; masking
        // with 255 drops the sign bits that the shift brings in.
        var valid = int.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits);
        color = FromBytes((bits >> 24) & 255, (bits >> 16) & 255, (bits >> 8) & 255, bits & 255);
        return valid;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(Mathf.Lerp(from.R, to.R, t), Mathf.Lerp(from.G, to.G, t), Mathf.Lerp(from.B, to.B, t), Mathf.Lerp(from.A, to.A, t));

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };
}
