using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Vexmaw.Desktop;

/// <summary>The atlas pages on the graphics card: loaded on first use, and dropped, longest unused first, when memory is short.</summary>
sealed class PageCache(GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// Room for every page of the busiest fight, a boss at the highest tier with some 170 MB, so that none is dropped and
    /// loaded again while the fight lasts: that would read and upload up to 20 MB within a frame.
    /// </summary>
    const long Budget = 176 << 20;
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

    /// <summary>A page wanted ahead is wanted for the next second: a game that has moved on by then may never show it.</summary>
    const int AheadLifeInFrames = Time.FramesPerSecond;

    /// <summary>Pages wanted soon, with the game's frame that wanted them, loaded one a frame so that no frame waits for them all.</summary>
    readonly Queue<(Sprite Sprite, long WantedAt)> ahead = [];

    /// <summary>A page is read and uploaded this many rows at a time, so that no load holds a whole one.</summary>
    const int BandRows = 64;

    /// <summary>The rows on their way to each level. Shared by all loads, so that none of them sets off a full garbage collection.</summary>
    uint[] bands = GC.AllocateUninitializedArray<uint>(2 * 2048 * BandRows);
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
        while (ahead.TryPeek(out var wanted) && Time.Frame - wanted.WantedAt is < 0 or > AheadLifeInFrames)
            ahead.Dequeue();
        if (ahead.TryDequeue(out var next))
            Get(next.Sprite);
    }

    public void LoadAhead(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites.DistinctBy(sprite => sprite.Page).Where(sprite => !pages.ContainsKey(sprite.Page)))
            ahead.Enqueue((sprite, Time.Frame));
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

    /// <summary>Averages each two by two pixels of two rows into one row.</summary>
    static void Halve(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, Span<uint> halved)
    {
        const uint EveryOtherChannel = 0x00ff00ff;
        const uint Rounding = 0x00020002;

        for (var x = 0; x < halved.Length; x++)
        {
            var (left, right) = (2 * x, Math.Min(2 * x + 1, upper.Length - 1));
            var (a, b, c, d) = (upper[left], upper[right], lower[left], lower[right]);
            halved[x] = Average(a, b, c, d) | Average(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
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
        MakeRoom(width * height * BytesPerPixel);
        var texture = new Texture2D(device, width, height, mipmap: finePages.Contains(name), SurfaceFormat.Color);

        // Each level's band follows the one before.
        var levels = new Band[texture.LevelCount];
        var size = 0;
        for (var level = 0; level < levels.Length; level++)
        {
            levels[level] = new Band(Math.Max(1, width >> level), Math.Max(1, height >> level), size);
            size += levels[level].Width * BandRows;
        }
        if (bands.Length < size)
            bands = new uint[size];

        for (var row = 0; row < height; row += BandRows)
        {
            var rows = Math.Min(BandRows, height - row);
            file.ReadExactly(MemoryMarshal.AsBytes(bands.AsSpan(0, rows * width)));
            for (var i = 0; i < rows; i++)
                Add(texture, levels, 0);
        }
        return texture;
    }

    /// <summary>Takes in the row just written at the end of a level's band, and halves each pair of rows into the next level.</summary>
    void Add(Texture2D texture, Band[] levels, int level)
    {
        var band = levels[level];
        band.Rows++;
        var row = band.First + band.Rows - 1;
        if (level + 1 < levels.Length && (row % 2 == 1 || band.Height == 1))
        {
            Halve(band.Row(bands, band.Rows - (band.Height == 1 ? 1 : 2)), band.Row(bands, band.Rows - 1), levels[level + 1].Next(bands));
            Add(texture, levels, level + 1);
        }
        if (band.Rows == BandRows || row == band.Height - 1)
        {
            texture.SetData(level, new Xna.Rectangle(0, band.First, band.Width, band.Rows), bands, band.Start, band.Rows * band.Width);
            (band.First, band.Rows) = (band.First + band.Rows, 0);
        }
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

    /// <summary>Of one level, the rows that it has yet to upload, from <see cref="First"/> on.</summary>
    /// <param name="Start">Where its rows begin in the shared bands.</param>
    sealed record Band(int Width, int Height, int Start)
    {
        public int First { get; set; }
        public int Rows { get; set; }

        public Span<uint> Row(uint[] bands, int index) => bands.AsSpan(Start + index * Width, Width);

        public Span<uint> Next(uint[] bands) => Row(bands, Rows);
    }

    sealed record Page(Texture2D Texture, bool IsPicture)
    {
        public long LastUsed { get; set; }
        public long Bytes { get; } = (long)Texture.Width * Texture.Height * BytesPerPixel * (Texture.LevelCount > 1 ? 4 : 3) / 3;
    }
}
