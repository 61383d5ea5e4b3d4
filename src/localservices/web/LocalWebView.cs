using System.Text.RegularExpressions;

namespace Vexmaw.LocalServices;

/// <summary>Shows a page's title and text in the window. It runs no scripts and fetches nothing but the page itself.</summary>
sealed partial class LocalWebView : Component, IWebView
{
    const int AbovePanels = 1000;

    /// <summary>Far more than a page of the game's holds.</summary>
    const int MostPageBytes = 4 << 20;

    readonly SceneObject layer = new SceneObject("Page", new Canvas(Layer.Popup, AbovePanels)).Hidden();
    Rect area = Canvas.Bounds;
    PageText page = new("", "");
    SceneObject? panel;
    string userAgent = "";
    Action<string>? onMessage;
    Action<string>? onError;
    Action<string>? onLoaded;
    Action<string>? onStarted;

    /// <summary>A page always lies on a panel of the game's, so it is never transparent.</summary>
    public void Init(
        Action<string> onMessage, bool transparent, string userAgent,
        Action<string> onError, Action<string> onLoaded, Action<string> onStarted)
    {
        (this.onMessage, this.userAgent) = (onMessage, userAgent);
        (this.onError, this.onLoaded, this.onStarted) = (onError, onLoaded, onStarted);
    }

    public void SetMargins(int left, int top, int right, int bottom)
    {
        float unit = Canvas.Height / Application.ScreenSize.Height;
        area = new Rect(Canvas.Bounds.Min + new Vector2(left, bottom) * unit, Canvas.Bounds.Max - new Vector2(right, top) * unit);
        Show(page);
    }

    public void SetVisibility(bool visible) => layer.Active = visible;

    public void LoadURL(string url)
    {
        StopAllRoutines();
        StartRoutine(Load(url));
    }

    /// <summary>Understands one kind of script: a call whose argument joins quoted texts and the user agent.</summary>
    public void EvaluateJS(string script)
    {
        var terms = Term().Matches(script).Select(term => term.Groups["text"] is { Success: true } text ? text.Value : userAgent)
            .ToList();
        if (terms.Count > 0)
            onMessage?.Invoke(string.Concat(terms));
    }

    protected override void Awake() => Owner.Add(layer);

    IEnumerator<Wait> Load(string url)
    {
        onStarted?.Invoke(url);
        Show(new PageText("", LocalTextData.GetLocalText("TEXT_LOCAL_PAGE_LOADING")));
        var html = Fetch(url);
        while (!html.IsCompleted)
            yield return Wait.Frame;

        if (html.IsCompletedSuccessfully)
        {
            Show(PageText.Parse(html.Result));
            onLoaded?.Invoke(url);
        }
        else
        {
            Show(new PageText("", LocalTextData.GetLocalText("TEXT_LOCAL_PAGE_FAILED")));
            onError?.Invoke(html.Exception?.InnerException?.Message ?? "The page did not answer.");
        }
    }

    async Task<string> Fetch(string url)
    {
        var address = new Uri(url);
        if (address.IsFile && (Holds(Application.PersistentDataPath, address) || Holds(Assets.PathOf("pages"), address)))
            return Text(SafeFile.ReadAll(address.LocalPath, MostPageBytes) ?? throw new FileNotFoundException(address.LocalPath));
        if (address.Scheme is not ("http" or "https"))
            throw new NotSupportedException("Only web pages and the game's own pages are opened.");

        using var client = LocalPlatform.Client(new SocketsHttpHandler());
        client.DefaultRequestHeaders.TryAddWithoutValidation("User-Agent", userAgent);
        return await client.GetStringAsync(address).ConfigureAwait(false);
    }

    /// <summary>A pipe or a device in a page's place reads as an empty page, and never holds the game up.</summary>
    static string Text(byte[] page)
    {
        using var reader = new StreamReader(new MemoryStream(page));
        return reader.ReadToEnd();
    }

    static bool Holds(string folder, Uri file) =>
        Path.GetFullPath(file.LocalPath).StartsWith(
            Path.GetFullPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    void Show(PageText shown)
    {
        page = shown;
        panel?.Destroy();
        panel = layer.Add(PageLayout.Build(page, area.Size.X, area.Size.Y).At(area.Center.X, area.Center.Y));
    }

    [GeneratedRegex("""['"](?<text>[^'"]*)['"]|navigator\.userAgent""")]
    private static partial Regex Term();
}
