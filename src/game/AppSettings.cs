namespace Vexmaw;

/// <summary>What settings.json and the VEXMAW_ environment variables say. It does not change while the game runs.</summary>
public sealed record AppSettings
{
    const int SaveKeyLength = 32;

    public static AppSettings Current { get; internal set; } = new();

    /// <summary>On a Mac, .NET's roaming folder is ~/.config, and Library/Application Support is the local one.</summary>
    static Environment.SpecialFolder UsersOwnData => OperatingSystem.IsMacOS()
        ? Environment.SpecialFolder.LocalApplicationData
        : Environment.SpecialFolder.ApplicationData;

    /// <summary>Where the saves, the preferences and the log are kept.</summary>
    public string DataFolder { get; init; } =
        Path.Combine(Environment.GetFolderPath(UsersOwnData, Environment.SpecialFolderOption.DoNotVerify), "Vexmaw");

    /// <summary>The AES-256 key of the save files.</summary>
    public string SaveKey { get; init; } = "";

    /// <summary>Use the built-in tables and not those of the <see cref="TableServer"/>.</summary>
    public bool BuildLocal { get; init; } = true;

    public string TableServer { get; init; } = "";
    public bool ResetPreferences { get; init; }
    public string ApplicationId { get; init; } = "";
    public string LeaderboardId { get; init; } = "";

    /// <summary>The game service's ids of the achievements that it knows, by their index in the table.</summary>
    public Dictionary<int, string> AchievementIds { get; init; } = new()
    {
        [0] = "first_steps",
        [3] = "night_after_night",
        [10] = "pocket_change",
        [13] = "buried_treasure",
        [14] = "kings_ransom",
        [15] = "practice",
        [17] = "hardened",
        [18] = "perfected",
        [20] = "gun_rack",
        [24] = "showman",
        [28] = "not_today",
    };

    /// <summary>While this is empty, a local folder answers in the server's place.</summary>
    public string PlatformServer { get; init; } = "";

    // Each of these is an http or https address, or the name of a file in content/pages (see Pages).
    public string FanPage { get; init; } = "fans.html";
    public string MoreGamesPage { get; init; } = "games.html";
    public string TermsPage { get; init; } = "terms.html";
    public string StorePage { get; init; } = "store.html";

    /// <summary>The page that the options show inside the game.</summary>
    public string Url { get; init; } = "guide.html";

    public bool OlderUpgradeScreen { get; init; }
    public bool LogConsole { get; init; }
    public bool ScreenThumbnail { get; init; }

    /// <summary>Why the game cannot start with these settings, or null if it can.</summary>
    public string? FindProblem()
    {
        if (string.IsNullOrWhiteSpace(DataFolder))
            return $"{nameof(DataFolder)} must name a folder.";
        if (SaveKey.Length != SaveKeyLength || !SaveKey.All(char.IsAscii))
            return $"{nameof(SaveKey)} must be {SaveKeyLength} ASCII characters.";
        if (!BuildLocal && !IsWebAddress(TableServer))
            return $"{nameof(TableServer)} must be an http or https address while {nameof(BuildLocal)} is off.";
        if (PlatformServer != "" && !IsWebAddress(PlatformServer))
            return $"{nameof(PlatformServer)} must be empty or an http or https address.";
        foreach (var (name, page) in PageSettings())
        {
            if (!Pages.Opens(page))
                return $"{name} must be an http or https address, or the name of a page in content/pages, not \"{page}\".";
        }
        return null;
    }

    IEnumerable<(string Name, string Page)> PageSettings() =>
    [
        (nameof(FanPage), FanPage), (nameof(MoreGamesPage), MoreGamesPage), (nameof(TermsPage), TermsPage),
        (nameof(StorePage), StorePage), (nameof(Url), Url),
    ];

    static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";
}
