using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Vexmaw.Desktop;

/// <summary>A rasterised character: its texture coordinates, and its rectangle in ems from the pen on the baseline.</summary>
readonly record struct Glyph(Texture2D? Texture, Rect Source, Rect Area);

/// <summary>Rasterises characters for the size at which they are seen. Where they go is the engine's business.</summary>
sealed class GlyphCache(GraphicsDevice device) : IDisposable, IFontStashRenderer
{
    /// <summary>Sizes come in steps of this ratio, so that swelling text does not fill the atlas with sizes.</summary>
    const float SizeRatio = 1.26f;

    /// <summary>Rasterised larger than it is drawn, a character stays even at any fraction of a pixel.</summary>
    const float Oversampling = 1.3f;

    const float LargestEm = 220;
    const int MostAtlases = 6;

    readonly Dictionary<(char Character, FontFace Face, int Step), Glyph> glyphs = [];
    readonly Dictionary<FontFace, Face> latin = [];
    readonly byte[]? hangulFont = SystemFonts.ReadHangul();
    Face? hangul;
    (Texture2D? Texture, Xna.Vector2 Position, Xna.Rectangle Source) drawn;

    public bool HasHangul => hangulFont is not null;

    GraphicsDevice IFontStashRenderer.GraphicsDevice => device;

    /// <summary>Starts afresh once old window sizes have left too much behind.</summary>
    public void BeginFrame()
    {
        var atlases = hangul?.Fonts.Atlases.Count ?? 0;
        foreach (var face in latin.Values)
            atlases += face.Fonts.Atlases.Count;
        if (atlases > MostAtlases)
            Dispose();
    }

    public Glyph Get(char character, FontFace face, float emInPixels)
    {
        var step = (int)MathF.Ceiling(MathF.Log(Math.Clamp(emInPixels * Oversampling, 8, LargestEm), SizeRatio));
        if (!glyphs.TryGetValue((character, face, step), out var glyph))
            glyphs[(character, face, step)] = glyph = Rasterise(character, FaceFor(character, face), MathF.Pow(SizeRatio, step));
        return glyph;
    }

    public void Dispose()
    {
        foreach (var face in latin.Values.Append(hangul))
            face?.Fonts.Dispose();
        latin.Clear();
        glyphs.Clear();
        hangul = null;
    }

    void IFontStashRenderer.Draw(Texture2D texture, Xna.Vector2 pos, Xna.Rectangle? src, Xna.Color color, float rotation, Xna.Vector2 scale, float depth) =>
        drawn = (texture, pos, src ?? texture.Bounds);

    Face FaceFor(char character, FontFace face)
    {
        var advances = Assets.Font(face).Advances;
        if (!advances.ContainsKey(character) && hangulFont is not null)
            return hangul ??= new Face(hangulFont, '믜', FontMetrics.WideAdvance);
        if (!latin.TryGetValue(face, out var loaded))
            latin[face] = loaded = new Face(File.ReadAllBytes(Assets.PathOf($"fonts/{face}.ttf")), 'H', advances['H']);
        return loaded;
    }

    Glyph Rasterise(char character, Face face, float em)
    {
        // The library draws from the top of a line, wherever a face puts that. Centring the face's sample on the height
        // of a capital finds the baseline, and sets Hangul level with the Latin beside it.
        var font = face.Fonts.GetFont(em * face.SizePerEm);
        var (_, samplePosition, sample) = Draw(font, face.Sample);
        var baseline = samplePosition.Y + sample.Height / 2f + FontMetrics.HalfCapHeight * em;

        var (texture, position, source) = Draw(font, character);
        if (texture is null)
            return default;

        // The empty pixel around a glyph keeps its edges soft.
        source.Inflate(1, 1);
        var size = new Vector2(texture.Width, texture.Height);
        var corner = new Vector2(position.X - 1, baseline - (position.Y - 1) - source.Height);
        return new Glyph(
            texture,
            new Rect(new Vector2(source.Left, source.Bottom) / size, new Vector2(source.Right, source.Top) / size),
            new Rect(corner / em, (corner + new Vector2(source.Width, source.Height)) / em));
    }

    (Texture2D? Texture, Xna.Vector2 Position, Xna.Rectangle Source) Draw(SpriteFontBase font, char character)
    {
        drawn = default;
        font.DrawText(this, character.ToString(), Xna.Vector2.Zero, Xna.Color.White);
        return drawn;
    }

    sealed class Face
    {
        const float MeasuringSize = 1000;

        /// <param name="sample">A character with a flat top and bottom.</param>
        /// <param name="advance">The sample's advance in ems.</param>
        public Face(byte[] font, char sample, float advance)
        {
            Fonts.AddFont(font);
            Sample = sample;
            var large = Fonts.GetFont(MeasuringSize);
            SizePerEm = MeasuringSize * advance / (large.MeasureString($"{sample}{sample}").X - large.MeasureString($"{sample}").X);
        }

        public FontSystem Fonts { get; } = new(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
        public char Sample { get; }

        /// <summary>The library's size is not the em.</summary>
        public float SizePerEm { get; }
    }
}
