namespace Vexmaw;

/// <summary>One HTTP GET, which runs off the main thread and always comes to an end.</summary>
public sealed class TableRequest : IDisposable
{
    const int MaxBytes = 4 << 20;

    readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(5), MaxResponseContentBufferSize = MaxBytes };
    readonly Task<string> download;

    public TableRequest(string url) => download = Task.Run(() => client.GetStringAsync(url));

    public bool IsDone => download.IsCompleted;

    /// <summary>The body of a finished request; throws what went wrong with one that failed.</summary>
    public string Text => download.GetAwaiter().GetResult();

    public void Dispose() => client.Dispose();
}
