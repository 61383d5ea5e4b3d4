using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Vexmaw.Desktop;

/// <summary>The atlas pages on the graphics card: loaded on first use, and dropped, longest unused first, when memory is short.</summary>
sealed class PageCache(GraphicsDevice device) : IDisposable
{
    const long Budget = 120 << 20;
    const int BytesPerPixel = 4;

    /// <summary>A page baked no finer than this is never drawn small enough to need mipmaps.</summary>
    const float PlainDensity = 1.7f;

    /// <summary>A picture made while the game runs, such as a screenshot, does not come back once it has left the screen.</summary>
    const int PictureLifeInFrames = 30;

    /// <summary>A picture this small, such as the plain white of fades and flashes, costs less to keep than to upload again.</summary>
    const long KeptPictureBytes = 64 << 10;

    readonly Dictionary<string, Page> pages = [];
    readonly HashSet<string> finePages =
        [.. Assets.Index.Sprites.Where(sprite => sprite.PixelWidth > sprite.Width * PlainDensity).Select(sprite => sprite.Page)];

    /// <summary>Pages wanted soon, loaded one a frame so that no frame waits for them all.</summary>
    readonly Queue<Sprite> ahead = [];

    /// <summary>Shared by all loads, so that none of them sets off a full garbage collection.</summary>
    byte[] pixels = GC.AllocateUninitializedArray<byte>(2048 * 2048 * BytesPerPixel);
    long frame;
    long bytesHeld;

    public void BeginFrame()
    {
        frame++;
        foreach (var entry in pages)
        {
            if (entry.Value is { IsPicture: true, Bytes: > KeptPictureBytes } && frame - entry.Value.LastUsed > PictureLifeInFrames)
                Drop(entry);
        }
        if (ahead.TryDequeue(out var sprite))
            Get(sprite);
    }

    public void LoadAhead(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites.DistinctBy(sprite => sprite.Page).Where(sprite => !pages.ContainsKey(sprite.Page)))
            ahead.Enqueue(sprite);
    }

    public Texture2D Get(Sprite sprite)
    {
        if (!pages.TryGetValue(sprite.Page, out var page))
        {
            pages[sprite.Page] = page = new Page(sprite.Picture is { } picture ? Upload(picture) : Load(sprite.Page), sprite.Picture is not null);
            bytesHeld += page.Bytes;
        }
        page.LastUsed = frame;
        return page.Texture;
    }

    public void Dispose()
    {
        foreach (var entry in pages)
            Drop(entry);
    }

    /// <summary>Averages each two by two pixels in place, two channels at a time.</summary>
    static void Halve(Span<uint> image, int width, int height)
    {
        const uint EveryOtherChannel = 0x00ff00ff;
        const uint Rounding = 0x00020002;

        var written = 0;
        for (var y = 0; y < Math.Max(1, height / 2); y++)
        {
            var (upper, lower) = (2 * y * width, Math.Min(2 * y + 1, height - 1) * width);
            for (var x = 0; x < Math.Max(1, width / 2); x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
                var (a, b, c, d) = (image[upper + left], image[upper + right], image[lower + left], image[lower + right]);
                image[written++] = Average(a, b, c, d) | Average(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
            }
        }

        static uint Average(uint a, uint b, uint c, uint d) =>
            ((a & EveryOtherChannel) + (b & EveryOtherChannel) + (c & EveryOtherChannel) + (d & EveryOtherChannel) + Rounding) >> 2
            & EveryOtherChannel;
    }

    Texture2D Upload(Picture picture)
    {
        var texture = new Texture2D(device, picture.Width, picture.Height);
        texture.SetData(picture.Pixels);
        return texture;
    }

    Texture2D Load(string name)
    {
        using var file = PageFile.Open(Assets.PathOf(name), out var width, out var height);
        if (pixels.Length < width * height * BytesPerPixel)
            pixels = new byte[width * height * BytesPerPixel];
        file.ReadExactly(pixels, 0, width * height * BytesPerPixel);

        MakeRoom(width * height * BytesPerPixel);
        var texture = new Texture2D(device, width, height, mipmap: finePages.Contains(name), SurfaceFormat.Color);
        for (var level = 0; level < texture.LevelCount; level++)
        {
            if (level > 0)
            {
                Halve(MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()), width, height);
                (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            }
            texture.SetData(level, null, pixels, 0, width * height * BytesPerPixel);
        }
        return texture;
    }

    /// <summary>What the last frame showed stays, whatever the budget: this frame is likely to want it too.</summary>
    void MakeRoom(long bytes)
    {
        foreach (var entry in pages.Where(entry => entry.Value.LastUsed < frame - 1).OrderBy(entry => entry.Value.LastUsed))
        {
            if (bytesHeld + bytes > Budget)
                Drop(entry);
        }
    }

    void Drop(KeyValuePair<string, Page> entry)
    {
        pages.Remove(entry.Key);
        bytesHeld -= entry.Value.Bytes;
        entry.Value.Texture.Dispose();
    }

    sealed record Page(Texture2D Texture, bool IsPicture)
    {
        public long LastUsed { get; set; }
        public long Bytes { get; } = (long)Texture.Width * Texture.Height * BytesPerPixel * (Texture.LevelCount > 1 ? 4 : 3) / 3;
    }
}
