namespace Vexmaw;

/// <summary>A page shown inside the game; it goes when its scene object is destroyed.</summary>
public interface IWebView
{
    void Init(
        Action<string> onMessage, bool transparent, string userAgent,
        Action<string> onError, Action<string> onLoaded, Action<string> onStarted);

    /// <summary>The distances from the edges of the screen, in pixels.</summary>
    void SetMargins(int left, int top, int right, int bottom);

    void SetVisibility(bool visible);

    void LoadURL(string url);

    /// <summary>Runs a script in the page, which can answer through <c>bridge.send(text)</c>.</summary>
    void EvaluateJS(string script);
}
