/*
 * Holds an image as one flat byte array and converts it between a sprite's region of a page, a
 * sprite of its own and PNG bytes. Cropping starts from the picture a sprite carries or, failing
 * that, from its page read through PageFile. Encoding wraps the compressed rows in
 * length-and-checksum chunks. The pixel array is handed around without copying, so a write to it
 * shows in whatever shares the picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vexmaw.Engine;

/// <summary>Pixels in memory: premultiplied RGBA, top row first.</summary>
public sealed class Picture(int width, int height, byte[] pixels)
{
    const int BytesPerPixel = 4;

    static int made;

    public int Width => width;
    public int Height => height;
    public byte[] Pixels => pixels;

    /// <summary>Exactly the pixels of a sprite.</summary>
    public static Picture Of(Sprite sprite)
    {
        var page = sprite.Picture ?? ReadPage(sprite.Page);
        // A sprite as large as its page gets the page's own instance and not a copy.
        if (sprite.PixelWidth == page.Width && sprite.PixelHeight == page.Height)
            return page;

        var row = sprite.PixelWidth * BytesPerPixel;
        var cut = new byte[row * sprite.PixelHeight];
        // On a page 100 pixels wide, a sprite at X 10, Y 2 starts at byte (2 * 100 + 10) * 4 =
        // 840.
        for (var y = 0; y < sprite.PixelHeight; y++)
            Array.Copy(page.Pixels, ((sprite.Y + y) * page.Width + sprite.X) * BytesPerPixel, cut, y * row, row);
        return new Picture(sprite.PixelWidth, sprite.PixelHeight, cut);
    }

    /// <summary>A sprite of the whole picture, one unit to the pixel, with its pivot in the middle.</summary>
    public Sprite ToSprite()
    {
        // The atomic counter keeps names distinct even when sprites are made on several threads.
        var name = $"picture {Interlocked.Increment(ref made)}";
        return new Sprite(name, name, 0, 0, width, height, width, height, width / 2f, height / 2f) { Picture = this };
    }

    /// <summary>Encodes it without its alpha, as a screenshot wants.</summary>
    public byte[] ToPng()
    {
        // After the two sizes come 8 bits per channel and colour type 2, which is RGB without
        // alpha.
        byte[] header = [0, 0, 0, 0, 0, 0, 0, 0, 8, 2, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);

        using var png = new MemoryStream();
        png.Write([0x89, .. "PNG\r\n\u001a\n"u8]);
        WriteChunk(png, [.. "IHDR"u8, .. header]);
        WriteChunk(png, [.. "IDAT"u8, .. CompressedRows()]);
        WriteChunk(png, "IEND"u8);
        return png.ToArray();
    }

    static Picture ReadPage(string page)
    {
        using var stream = PageFile.Open(Assets.PathOf(page), out var pageWidth, out var pageHeight);
        var read = new byte[pageWidth * pageHeight * BytesPerPixel];
        // Throws if the page ends early, so no half-filled picture gets out.
        stream.ReadExactly(read);
        return new Picture(pageWidth, pageHeight, read);
    }

    static void WriteChunk(Stream png, ReadOnlySpan<byte> typeAndData)
    {
        // The checksum covers type and data but not the length, starts with all bits set and is
        // inverted when written.
        var crc = uint.MaxValue;
        foreach (var value in typeAndData)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }

        Span<byte> number = stackalloc byte[4];
        // The length leaves out the four bytes of the type.
        BinaryPrimitives.WriteInt32BigEndian(number, typeAndData.Length - 4);
        png.Write(number);
        png.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, ~crc);
        png.Write(number);
    }

    /// <summary>Each byte is stored as its difference from the pixel to its left, which packs gradients well.</summary>
    byte[] CompressedRows()
    {
        const byte DifferenceFilter = 1;

        using var compressed = new MemoryStream();
        // The inner block closes the compressor before the result is read; otherwise its last
        // bytes would be missing.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal))
        {
            var row = new byte[1 + width * 3];
            row[0] = DifferenceFilter;
            for (var y = 0; y < height; y++)
            {
                for (var i = 0; i < width * 3; i++)
                {
                    // With width 10, y 1 and i 4 this is (10 + 1) * 4 + 1 = 45, the green of the
                    // second pixel, and its left neighbour is at 41. A row's first three bytes
                    // have no neighbour and are stored whole.
                    var source = (y * width + i / 3) * BytesPerPixel + i % 3;
                    row[1 + i] = (byte)(pixels[source] - (i < 3 ? 0 : pixels[source - BytesPerPixel]));
                }
                zlib.Write(row);
            }
        }
        return compressed.ToArray();
    }
}
