namespace Vexmaw.ContentTool;

/// <summary>The folder of sources.</summary>
public sealed class ContentFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The content folder of the checkout that the current directory lies in.</summary>
    public static ContentFolder Nearest()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "content", "art", ArtFile.SharedDefinitions)))
                return new ContentFolder(Path.Combine(folder.FullName, "content"));
        }
        throw new ContentException(Environment.CurrentDirectory, "there is no content folder here or above");
    }

    public string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>The name of a source below the root, with forward slashes on every system.</summary>
    public string NameOf(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    /// <summary>The matching files at any depth, in the same order on every system.</summary>
    public string[] Files(string folder, string pattern = "*") => Directory.Exists(PathOf(folder))
        ? [.. Directory.GetFiles(PathOf(folder), pattern, SearchOption.AllDirectories).OrderBy(NameOf, StringComparer.Ordinal)]
        : [];

    /// <summary>A source given by its path or by its bare name.</summary>
    public string Find(string folder, string name, string extension) => File.Exists(name)
        ? name
        : Files(folder, Path.GetFileNameWithoutExtension(name) + extension).FirstOrDefault()
            ?? throw new ContentException(PathOf(folder), $"there is no {Path.GetFileNameWithoutExtension(name)}{extension}");
}
