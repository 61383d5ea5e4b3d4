/*
 * Waits for the end of the frame, saves the screen as a PNG in the temporary folder and passes
 * that file to the platform's share sheet.
 */
namespace Vexmaw;

/// <summary>Hands a picture of the screen to the share sheet.</summary>
public static class ScreenshotShare
{
    const string FileName = "shared img.png";
    const string Subject = "Subject goes here";

    public static IEnumerator<Wait> Share(string text)
    {
        yield return Wait.EndOfFrame;
        string path = Path.Combine(Application.TemporaryPath, FileName);
        // Only file errors become a warning; others leave the routine.
        try
        {
            SafeFile.Write(path, Application.CaptureScreen().ToPng());
            PlatformServices.Current.ShareSheet.Share(path, Subject, text);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"The screenshot cannot be shared: {error.Message}");
        }
    }
}
