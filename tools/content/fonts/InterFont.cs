using System.Reflection;
using SkiaSharp;

namespace Vexmaw.ContentTool;

/// <summary>The faces of Inter, taken from the resource archive inside the font package's assembly.</summary>
static class InterFont
{
    public static string PackagePath { get; } = Path.Combine(AppContext.BaseDirectory, "Inter.resources.bin");

    public static SKTypeface Typeface(string weight) => SKTypeface.FromData(SKData.CreateCopy(Read(weight)));

    /// <summary>The archive is the length of its index, the index (version, count, entries) and then the files.</summary>
    public static byte[] Read(string weight)
    {
        using var archive = new BinaryReader(Assembly.LoadFile(PackagePath).GetManifestResourceStream("!AvaloniaResources")!);
        int filesStart = sizeof(int) + archive.ReadInt32();
        archive.ReadInt32();
        for (int left = archive.ReadInt32(); left > 0; left--)
        {
            string name = archive.ReadString();
            int offset = archive.ReadInt32();
            int length = archive.ReadInt32();
            if (name.EndsWith($"/Inter-{weight}.ttf", StringComparison.Ordinal))
            {
                archive.BaseStream.Position = filesStart + offset;
                return archive.ReadBytes(length);
            }
        }
        throw new ContentException(PackagePath, $"the package has no face '{weight}'");
    }
}
