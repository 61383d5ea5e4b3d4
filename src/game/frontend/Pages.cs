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
        if (Uri.TryCreate(address, UriKind.Absolute, out var web) && web.Scheme is "http" or "https")
            return web;
        if (address.EndsWith(Extension, StringComparison.Ordinal) && address == Path.GetFileName(address))
        {
            string[] editions = [PathOf(Path.ChangeExtension(address, language + Extension)), PathOf(address)];
            if (Array.Find(editions, File.Exists) is { } page)
                return new Uri(page);
        }
        Log.Warning($"\"{address}\" is neither a web address nor one of the game's pages.");
        return null;
    }

    /// <summary>Where no browser opens, the player is told so; otherwise he would see nothing happen at all.</summary>
    public static void OpenInBrowser(string address)
    {
        if (Resolve(address, Application.Language) is { } safe)
            PopupManager.Instance.StartRoutine(ToldIfUnopened(safe, Application.OpenUrl(safe)));
        else
            TellNotOpened();
    }

    static IEnumerator<Wait> ToldIfUnopened(Uri address, Task<bool> opening)
    {
        while (!opening.IsCompleted)
            yield return Wait.Frame;
        if (opening.IsCompletedSuccessfully && opening.Result)
            yield break;
        Log.Warning($"No browser opened {address}.");
        TellNotOpened();
    }

    static void TellNotOpened() => PopupManager.Instance.ActiveTostPopUp(Texts.Of("TEXT_PAGE_NOT_OPENED"));

    static string PathOf(string fileName) => Assets.PathOf(Path.Combine("pages", fileName));
}
