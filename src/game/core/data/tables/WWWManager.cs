namespace Vexmaw;

/// <summary>Downloads tables; it makes its own object when it is first needed, and goes with its scene.</summary>
public sealed class WWWManager : Component
{
    static WWWManager? _WWWManager;

    public delegate void HttpRequestDelegate(TableRequest request);

    public event HttpRequestDelegate? _OnHttpRequest;

    /// <summary>Whether anyone was listening when the last request finished.</summary>
    public bool _HttpEventListner;

    public static WWWManager Instance
    {
        get
        {
            if (_WWWManager is not { Owner.IsDestroyed: false })
                Scenes.Add(new SceneObject("_WWWManager", _WWWManager = new WWWManager()));
            return _WWWManager;
        }
    }

    public IEnumerator<Wait> RequestURL(string url)
    {
        yield return Wait.For(StartRoutine(WaitForRequest(new TableRequest(url))));
    }

    public IEnumerator<Wait> WaitForRequest(TableRequest request)
    {
        using (request)
        {
            while (!request.IsDone)
                yield return Wait.Frame;

            _HttpEventListner = _OnHttpRequest is not null;
            _OnHttpRequest?.Invoke(request);
        }
    }
}
