namespace Vexmaw;

/// <summary>
/// Turns an address from the settings into something safe to open: a web address, or a page that the game ships.
/// </summary>
public static class Pages
{
    public const string Extension = ".html";

    /// <summary>Null for anything else, since the system would just as readily run a program that an address names.</summary>
    /// <param name="language">With "ko", "guide.ko.html" is taken for "guide.html" if there is such a page.</param>
    public static Uri? Resolve(string address, string language)
    {
        if ((WebAddress(address) ?? ShippedPage(address, language)) is { } safe)
            return safe;
        Log.Warning($"\"{address}\" is neither a web address nor one of the game's pages.");
        return null;
    }

    /// <summary>Whether <see cref="Resolve"/> takes the address, in every language.</summary>
    public static bool Opens(string address) => (WebAddress(address) ?? ShippedPage(address, "")) is not null;

    static Uri? WebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var web) && web.Scheme is "http" or "https" ? web : null;

    static Uri? ShippedPage(string address, string language)
    {
        if (!address.EndsWith(Extension, StringComparison.Ordinal) || address != Path.GetFileName(address))
            return null;
        string[] editions = [PathOf(Path.ChangeExtension(address, language + Extension)), PathOf(address)];
        return Array.Find(editions, File.Exists) is { } page ? new Uri(page) : null;
    }

    /// <summary>Where no browser opens, the player is told so; otherwise he would see nothing happen at all.</summary>
    /// <param name="opened">Once a browser has taken the page, and never if none does.</param>
    public static void OpenInBrowser(string address, Action? opened = null)
    {
        if (Resolve(address, Application.Language) is { } safe)
            PopupManager.Instance.StartRoutine(ToldIfUnopened(safe, Application.OpenUrl(safe), opened));
        else
            TellNotOpened();
    }

    static IEnumerator<Wait> ToldIfUnopened(Uri address, Task<bool> opening, Action? opened)
    {
        while (!opening.IsCompleted)
            yield return Wait.Frame;
        if (opening.IsCompletedSuccessfully && opening.Result)
        {
            opened?.Invoke();
            yield break;
        }
        Log.Warning($"No browser opened {address}.");
        TellNotOpened();
    }

    static void TellNotOpened() => PopupManager.Instance.ActiveTostPopUp(Texts.Of("TEXT_PAGE_NOT_OPENED"));

    static string PathOf(string fileName) => Assets.PathOf(Path.Combine("pages", fileName));
}
