namespace Vexmaw.ContentTool;

/// <summary>A source that cannot be used; the message has the form that build logs and editors recognise.</summary>
public sealed class ContentException(string file, string reason) : Exception($"{file}: error: {reason}")
{
    /// <summary>Runs <paramref name="read"/> and blames whatever goes wrong in it on <paramref name="file"/>.</summary>
    public static T Blame<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw new ContentException(file, error.Message.ReplaceLineEndings(" "));
        }
    }
}
