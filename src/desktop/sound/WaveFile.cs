using System.Buffers.Binary;
using System.Text;

namespace Vexmaw.Desktop;

/// <summary>The samples of a 16-bit wave file, read a piece at a time while they play.</summary>
sealed class WaveFile : IDisposable
{
    readonly Stream file;
    readonly long start;
    readonly long length;
    long position;

    WaveFile(Stream file, int sampleRate, int channels, long start, long length)
    {
        (this.file, SampleRate, Channels, this.start, this.length) = (file, sampleRate, channels, start, length);
        Rewind();
    }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <exception cref="InvalidDataException">It is not a wave of 16-bit samples.</exception>
    public static WaveFile Open(string path)
    {
        // It is read in pieces far larger than a buffer would be.
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        try
        {
            return Read(file);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <exception cref="InvalidDataException">It is not a wave of 16-bit samples.</exception>
    public static WaveFile Read(Stream file)
    {
        Span<byte> header = stackalloc byte[16];
        file.ReadExactly(header[..12]);
        if (!header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("it is not a wave file");

        var (sampleRate, channels) = (0, 0);
        while (true)
        {
            file.ReadExactly(header[..8]);
            var (name, size) = (Encoding.ASCII.GetString(header[..4]), BinaryPrimitives.ReadUInt32LittleEndian(header[4..8]));
            if (name == "data")
            {
                if (channels == 0)
                    throw new InvalidDataException("its samples come before their format");
                return new WaveFile(file, sampleRate, channels, file.Position, Math.Min(size, file.Length - file.Position) / (2 * channels) * 2 * channels);
            }
            if (name == "fmt ")
            {
                file.ReadExactly(header);
                const int Pcm = 1;
                if (BinaryPrimitives.ReadUInt16LittleEndian(header) != Pcm || BinaryPrimitives.ReadUInt16LittleEndian(header[14..]) != 16)
                    throw new InvalidDataException("its samples are not 16-bit");
                (channels, sampleRate) = (BinaryPrimitives.ReadUInt16LittleEndian(header[2..]), BinaryPrimitives.ReadInt32LittleEndian(header[4..]));
                size -= (uint)header.Length;
            }

            // Chunks are padded to an even length.
            file.Seek(size + (size & 1), SeekOrigin.Current);
        }
    }

    void Rewind() => (position, file.Position) = (0, start);

    /// <summary>
    /// Fills as much of <paramref name="buffer"/> as the samples last, and returns how much that is. A looping wave runs on
    /// from its first sample in the same buffer, so that the seam sounds as any two samples do.
    /// </summary>
    public int Read(Span<byte> buffer, bool loop)
    {
        var filled = 0;
        while (filled < buffer.Length && length > 0)
        {
            if (position == length)
            {
                if (!loop)
                    break;
                Rewind();
            }
            var read = file.Read(buffer.Slice(filled, (int)Math.Min(buffer.Length - filled, length - position)));
            if (read == 0)
                throw new EndOfStreamException("the file has become shorter");
            (filled, position) = (filled + read, position + read);
        }
        return filled;
    }

    public void Dispose() => file.Dispose();
}
