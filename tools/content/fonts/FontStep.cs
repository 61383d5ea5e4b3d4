/*
 * Makes one job per font face, which writes the face itself and a table of its character widths,
 * both read through InterFont.
 */
using SkiaSharp;

namespace Vexmaw.ContentTool;

/// <summary>Extracts the Latin faces and measures them, so that text can be laid out with no renderer.</summary>
sealed class FontStep : IBakeStep
{
    public void Bake(ContentFolder content, Bakery bakery) =>
        bakery.Make([.. Enum.GetNames<FontFace>().Select(face => new BakeJob($"fonts/{face}", [InterFont.PackagePath], output =>
        {
            File.WriteAllBytes(output($"fonts/{face}.ttf"), InterFont.Read(face));
            BakedJson.Write(output($"fonts/{face}.json"), Measure(face));
        }))]);

    static FontMetrics Measure(string face)
    {
        using var typeface = InterFont.Typeface(face);
        // At a size of UnitsPerEm, unhinted widths come out in font units, and dividing by the
        // size gives ems: 600 units of 1000 become 0.6.
        using var font = new SKFont(typeface, typeface.UnitsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true };
        var advances = new Dictionary<int, float>();
        for (int character = ' '; character < char.MaxValue; character++)
        {
            // Glyph 0 means that the face lacks the character, which then gets no entry.
            if (font.GetGlyph(character) is > 0 and var glyph)
                advances[character] = MathF.Round(font.MeasureText([glyph]) / font.Size, 4);
        }
        return new FontMetrics(advances);
    }
}
