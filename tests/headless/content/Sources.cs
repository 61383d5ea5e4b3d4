using System.Text.RegularExpressions;

namespace Vexmaw.Tests;

/// <summary>A name, and the file of the repository that it stands in.</summary>
sealed record Mention(string Name, string File)
{
    public override string ToString() => $"{File}: {Name}";
}

/// <summary>The repository's own files, in which the content checks look for names.</summary>
static partial class Sources
{
    static readonly string Root = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>Whatever the game's code, its tables and its effects spell out in full.</summary>
    public static IReadOnlyList<Mention> Spelled { get; } =
    [
        .. Find(Quoted(), [.. Code, .. Files("content/tables", "*.json"), .. Files("content/effects", "*.json")]),
        .. Find(Cell(), Files("content/tables", "*.csv")),
    ];

    public static IEnumerable<string> Code => [.. Files("src/game", "*.cs"), .. Files("src/localservices", "*.cs")];

    public static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.GetFiles(Path.Combine(Root, folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Where(path => !path.Contains("/obj/", StringComparison.Ordinal));

    public static string Read(string file) => File.ReadAllText(Path.Combine(Root, file));

    /// <summary>The pattern's first group, wherever it matches.</summary>
    public static IEnumerable<Mention> Find(Regex pattern, IEnumerable<string> files) =>
        files.SelectMany(file => pattern.Matches(Read(file)).Select(match => new Mention(match.Groups[1].Value, file)));

    /// <summary>Fails with every offender on a line of its own, where xunit would cut the list short.</summary>
    public static void AssertNone<T>(string complaint, IEnumerable<T> offenders)
    {
        var lines = string.Join('\n', offenders.Distinct());
        Assert.True(lines == "", $"{complaint}:\n{lines}");
    }

    static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Vexmaw.slnx")) ? folder.FullName : FindRoot(folder.Parent!);

    [GeneratedRegex("\"([\\w/@-]+)\"")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"([\w-]+)")]
    private static partial Regex Cell();
}
