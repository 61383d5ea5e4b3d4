namespace Vexmaw;

/// <summary>
/// Turns an address from the settings into something safe to open: a web address, or a page that the game ships.
/// </summary>
public static class Pages
{
    public const string Extension = ".html";

    /// <summary>Null for anything else, since the system would just as readily run a program that an address names.</summary>
    public static Uri? Resolve(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var web) && web.Scheme is "http" or "https")
            return web;
        if (address.EndsWith(Extension, StringComparison.Ordinal) && address == Path.GetFileName(address)
            && File.Exists(PathOf(address)))
            return new Uri(PathOf(address));
        Log.Warning($"\"{address}\" is neither a web address nor one of the game's pages.");
        return null;
    }

    public static void OpenInBrowser(string address)
    {
        if (Resolve(address) is { } safe)
            Application.OpenUrl(safe);
    }

    public static string PathOf(string fileName) => Assets.PathOf(Path.Combine("pages", fileName));
}
