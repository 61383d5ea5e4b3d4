using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Vexmaw.Desktop;

/// <summary>
/// The samples of a 16-bit wave file, read a piece at a time while they play. It is opened once and kept open, and each
/// voice of the clip reads it at its own place, so that starting a voice opens nothing.
/// </summary>
sealed class WaveFile : IDisposable
{
    readonly SafeFileHandle file;
    readonly long start;
    readonly long length;

    WaveFile(SafeFileHandle file, int sampleRate, int channels, long start, long length) =>
        (this.file, SampleRate, Channels, this.start, this.length) = (file, sampleRate, channels, start, length);

    public int SampleRate { get; }
    public int Channels { get; }

    /// <exception cref="InvalidDataException">It is not a wave of 16-bit samples.</exception>
    public static WaveFile Open(string path)
    {
        var file = File.OpenHandle(path);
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

    static WaveFile Read(SafeFileHandle file)
    {
        Span<byte> header = stackalloc byte[16];
        var at = 0L;
        ReadExactly(file, header[..12], ref at);
        if (!header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("it is not a wave file");

        var (sampleRate, channels) = (0, 0);
        while (true)
        {
            ReadExactly(file, header[..8], ref at);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(header[4..8]);
            if (header[..4].SequenceEqual("data"u8))
            {
                if (channels == 0)
                    throw new InvalidDataException("its samples come before their format");
                return new WaveFile(file, sampleRate, channels, at, Math.Min(size, RandomAccess.GetLength(file) - at) / (2 * channels) * 2 * channels);
            }
            if (header[..4].SequenceEqual("fmt "u8))
            {
                ReadExactly(file, header, ref at);
                const int Pcm = 1;
                if (BinaryPrimitives.ReadUInt16LittleEndian(header) != Pcm || BinaryPrimitives.ReadUInt16LittleEndian(header[14..]) != 16)
                    throw new InvalidDataException("its samples are not 16-bit");
                (channels, sampleRate) = (BinaryPrimitives.ReadUInt16LittleEndian(header[2..]), BinaryPrimitives.ReadInt32LittleEndian(header[4..]));
                size -= (uint)header.Length;
            }

            // Chunks are padded to an even length.
            at += size + (size & 1);
        }
    }

    static void ReadExactly(SafeFileHandle file, Span<byte> buffer, ref long at)
    {
        while (!buffer.IsEmpty)
        {
            var read = RandomAccess.Read(file, buffer, at);
            if (read == 0)
                throw new EndOfStreamException("it ends too soon");
            buffer = buffer[read..];
            at += read;
        }
    }

    /// <summary>
    /// Fills as much of <paramref name="buffer"/> as the samples last from <paramref name="position"/> on, moves it on and
    /// returns how much that is. A looping wave runs on from its first sample in the same buffer, so that the seam sounds
    /// as any two samples do.
    /// </summary>
    public int Read(Span<byte> buffer, ref long position, bool loop)
    {
        var filled = 0;
        while (filled < buffer.Length && length > 0)
        {
            if (position == length)
            {
                if (!loop)
                    break;
                position = 0;
            }
            var read = RandomAccess.Read(file, buffer.Slice(filled, (int)Math.Min(buffer.Length - filled, length - position)), start + position);
            if (read == 0)
                throw new EndOfStreamException("the file has become shorter");
            (filled, position) = (filled + read, position + read);
        }
        return filled;
    }

    public void Dispose() => file.Dispose();
}
