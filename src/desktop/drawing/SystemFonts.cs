using System.Buffers.Binary;

namespace Vexmaw.Desktop;

/// <summary>Finds a Hangul face among those that systems come with.</summary>
static class SystemFonts
{
    /// <summary>The best first: a bold weight sits well beside the game's Latin.</summary>
    static readonly string[] HangulFiles =
    [
        "NanumBarunGothicBold.ttf", "NanumGothicBold.ttf", "NanumGothic-Bold.ttf", "malgunbd.ttf", "NotoSansKR-Bold.ttf",
        "NotoSansKR-Bold.otf", "NotoSansCJK-Bold.ttc", "NanumGothic.ttf", "malgun.ttf", "NotoSansCJK-Regular.ttc",
        "AppleGothic.ttf", "AppleSDGothicNeo.ttc", "UnDotumBold.ttf", "UnDotum.ttf",
    ];

    static readonly string[] Folders =
    [
        Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "fonts"),
        "/usr/share/fonts", "/usr/local/share/fonts", "/System/Library/Fonts", "/Library/Fonts",
    ];

    public static byte[]? ReadHangul()
    {
        var installed = Folders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }))
            .ToLookup(Path.GetFileName, StringComparer.OrdinalIgnoreCase);
        return HangulFiles.SelectMany(name => installed[name]).FirstOrDefault(File.Exists) is { } path ? FirstFace(File.ReadAllBytes(path)) : null;
    }

    /// <summary>A collection's tables are addressed from the start of the file, so moving its first directory there makes it a font.</summary>
    static byte[] FirstFace(byte[] file)
    {
        const int FirstOffsetAt = 12;
        const int DirectoryHeader = 12;
        const int DirectoryEntry = 16;

        if (file.AsSpan().StartsWith("ttcf"u8))
        {
            var directory = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(FirstOffsetAt));
            var tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(directory + 4));
            Array.Copy(file, directory, file, 0, DirectoryHeader + tables * DirectoryEntry);
        }
        return file;
    }
}
