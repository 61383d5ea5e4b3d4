namespace Vexmaw;

/// <summary>Shares a picture of the screen.</summary>
public static class ScreenShare
{
    const string FileName = "shared img.png";
    const string Subject = "Subject goes here";

    public static IEnumerator<Wait> TakeSSAndShare(string text)
    {
        yield return Wait.EndOfFrame;
        string path = Path.Combine(Application.TemporaryPath, FileName);
        try
        {
            // The new picture is renamed into place, and so replaces a link that someone put there instead of following it.
            PrivateFolder.Make(Application.TemporaryPath);
            SafeFile.Write(path, Application.CaptureScreen().ToPng());
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"Cannot write {path}: {failure.Message}");
            yield break;
        }
        PlatformServices.Current.ShareSheet.Share(path, Subject, text);
    }
}
