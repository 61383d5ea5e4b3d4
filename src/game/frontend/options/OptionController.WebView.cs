namespace Vexmaw;

public sealed partial class OptionController
{
    const string WebViewName = "WebViewObject";
    const int WebViewMargin = 10;
    const string UserAgent =
        "Mozilla/5.0 (Windows NT 10.0; Win64; x64) AppleWebKit/537.36 (KHTML, like Gecko) Chrome/76.0.3809.100 Safari/537.36";

    /// <summary>The page comes last, so that its picture and its script are in place when it loads.</summary>
    static readonly string[] PageFiles = [".jpg", ".js", Pages.Extension];

    /// <summary>A web address, or the name of one of the game's own pages.</summary>
    public string Url = AppSettings.Current.Url;
    public SceneObject? webViewPanel;

    /// <summary>The page's frame is a screen of its own over the options, so the back key closes the page alone.</summary>
    sealed class PageFrame(OptionController options) : StackedPanel
    {
        protected override void OnEnable() => Push();

        protected override void OnGone()
        {
            base.OnGone();
            if (!options.Owner.IsDestroyed)
                options.WebViewClose();
        }
    }

    public void WebViewShow()
    {
        webViewPanel?.Active = !webViewPanel.Active;
        if (Owner.Find(WebViewName) is { } open)
            open.Destroy();
        else
            StartRoutine(WebViewOpen());
    }

    public void WebViewClose()
    {
        webViewPanel?.Active = false;
        Owner.Find(WebViewName)?.Destroy();
    }

    IEnumerator<Wait> WebViewOpen()
    {
        var view = PlatformServices.Current.AddWebView(Owner.Add(new SceneObject(WebViewName)));
        view.Init(
            onMessage: message => Log.Info($"CallFromJS[{message}]"),
            transparent: false,
            UserAgent,
            onError: message => Log.Warning($"CallOnError[{message}]"),
            onLoaded: address =>
            {
                Log.Info($"CallOnLoaded[{address}]");
                view.EvaluateJS("bridge.send('ua=' + navigator.userAgent)");
            },
            onStarted: address => Log.Info($"CallOnStarted[{address}]"));
        view.SetMargins(WebViewMargin, WebViewMargin, WebViewMargin, Application.ScreenSize.Height / 5);
        view.SetVisibility(true);

        if (Pages.Resolve(Url, Application.Language) is not { } address)
            yield break;

        // An absolute address has its spaces spelt "%20", and a file's begins "file://".
        view.LoadURL((address.IsFile ? CopyPageOut(address) : address).AbsoluteUri);
    }

    /// <summary>A page need have neither a picture nor a script.</summary>
    static Uri CopyPageOut(Uri page)
    {
        try
        {
            foreach (string extension in PageFiles)
            {
                string file = Path.ChangeExtension(page.LocalPath, extension);
                if (File.Exists(file))
                    SafeFile.Write(CopyOf(file), File.ReadAllBytes(file));
            }
            return new Uri(CopyOf(page.LocalPath));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"The page cannot be copied, and is shown from where it is: {error.Message}");
            return page;
        }

        static string CopyOf(string file) =>
            Path.GetFullPath(Path.Combine(Application.PersistentDataPath, Path.GetFileName(file)));
    }
}
