using System.Globalization;
using System.Runtime.InteropServices;

namespace Vexmaw.Engine;

readonly record struct TextStyle(FontFace Face, float Size, float Spacing, float LineHeight, bool Wrap);

/// <summary>A text broken into lines. It needs only the baked advances, so it measures the same with no screen.</summary>
sealed class TextBlock(string firstText)
{
    const float ShrinkStep = 0.95f;
    const float Slack = 0.5f;

    /// <summary>The room that a text which is still to come is given.</summary>
    const int ShortLine = 32;

    readonly List<Glyph> glyphs = new(firstText is "" ? ShortLine : firstText.Length);
    readonly Stack<Color> colors = new();
    readonly Stack<float> sizes = new();
    bool brokeAWord;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);
    public Vector2 Size { get; private set; }

    public bool FitsIn(Vector2 room) => (room.X <= 0 || Size.X <= room.X + Slack) && (room.Y <= 0 || Size.Y <= room.Y + Slack);

    /// <summary>A text is laid out when it is first drawn, and drawing must not allocate.</summary>
    public void MakeRoomFor(string text) => glyphs.EnsureCapacity(text.Length);

    /// <summary>Lays the text out at the largest size that fits, but no smaller than the least.</summary>
    public void Fit(string text, TextStyle style, Vector2 room, float leastSize)
    {
        for (var size = style.Size; ; size = MathF.Max(leastSize, size * ShrinkStep))
        {
            ReadGlyphs(text, style, size / style.Size);
            BreakLines(style.Wrap && room.X > 0 ? room.X + Slack : float.MaxValue, size, style.LineHeight);
            if ((FitsIn(room) && !brokeAWord) || size <= leastSize)
                return;
        }
    }

    void ReadGlyphs(string text, TextStyle style, float scale)
    {
        var advances = Assets.Font(style.Face).Advances;
        glyphs.Clear();
        colors.Clear();
        sizes.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is var end and > 0 && ReadTag(text.AsSpan(i + 1, end - i - 1)))
            {
                i = end;
                continue;
            }
            var size = (sizes.Count > 0 ? sizes.Peek() : style.Size) * scale;
            glyphs.Add(new Glyph
            {
                Character = text[i],
                Size = size,
                Advance = (advances.GetValueOrDefault(text[i], FontMetrics.WideAdvance) + style.Spacing) * size,
                Color = colors.Count > 0 ? colors.Peek() : null,
            });
        }
    }

    bool ReadTag(ReadOnlySpan<char> tag)
    {
        if (tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..], out var color))
            colors.Push(color);
        else if (tag.StartsWith("size=") && float.TryParse(tag["size=".Length..], CultureInfo.InvariantCulture, out var size))
            sizes.Push(size);
        else
            return (tag is "/color" && colors.TryPop(out _)) || (tag is "/size" && sizes.TryPop(out _));
        return true;
    }

    void BreakLines(float width, float baseSize, float lineHeight)
    {
        Size = Vector2.Zero;
        brokeAWord = false;
        for (var rest = CollectionsMarshal.AsSpan(glyphs); !rest.IsEmpty;)
        {
            var length = LineLength(rest, width);
            PlaceLine(rest[..length], baseSize, lineHeight);
            rest = rest[length..];
        }
    }

    /// <summary>
    /// Korean has spaces between its words too, so one rule serves both languages; but a key's name keeps to the particle
    /// after it, as in "A 키로".
    /// </summary>
    int LineLength(Span<Glyph> rest, float width)
    {
        var (pen, afterSpace) = (0f, 0);
        for (var i = 0; i < rest.Length; i++)
        {
            pen += rest[i].Advance;
            if (rest[i].Character == '\n')
                return i + 1;
            if (rest[i].Character == ' ' && !JoinsKeyToParticle(rest, i))
            {
                afterSpace = i + 1;
            }
            else if (pen > width && i > 0)
            {
                brokeAWord |= afterSpace == 0;
                return afterSpace > 0 ? afterSpace : i;
            }
        }
        return rest.Length;
    }

    /// <summary>Whether the space at the index comes between a key's name, a short word of Latin letters, and Hangul.</summary>
    static bool JoinsKeyToParticle(Span<Glyph> line, int space)
    {
        const int LongestKey = 3;
        var start = space;
        while (start > 0 && char.IsAsciiLetterOrDigit(line[start - 1].Character))
            start--;
        return start < space && space - start <= LongestKey && (start == 0 || line[start - 1].Character == ' ')
            && space + 1 < line.Length && line[space + 1].Character is >= '\uAC00' and <= '\uD7A3';
    }

    void PlaceLine(Span<Glyph> line, float baseSize, float lineHeight)
    {
        var (pen, width, tallest) = (0f, 0f, 0f);
        foreach (ref var glyph in line)
        {
            glyph.X = pen;
            pen += glyph.Advance;
            if (!char.IsWhiteSpace(glyph.Character))
                (width, tallest) = (pen, MathF.Max(tallest, glyph.Size));
        }

        var size = tallest > 0 ? tallest : baseSize;
        foreach (ref var glyph in line)
            (glyph.LineWidth, glyph.Baseline) = (width, Size.Y + size * (lineHeight / 2 + FontMetrics.HalfCapHeight));
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + size * lineHeight);
    }

    public struct Glyph
    {
        public char Character;
        public float Size;
        public float Advance;
        public Color? Color;
        public float X;
        public float LineWidth;

        /// <summary>Down from the top of the block.</summary>
        public float Baseline;
    }
}
