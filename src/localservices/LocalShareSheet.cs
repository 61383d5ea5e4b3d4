namespace Vexmaw.LocalServices;

/// <summary>Tells the player where the picture is; passing it on is up to them.</summary>
sealed class LocalShareSheet(Overlay overlay) : IShareSheet
{
    public void Share(string filePath, string subject, string text) =>
        overlay.Toast($"{LocalTextData.GetLocalText("TEXT_LOCAL_SHARED")}\n{filePath}");
}
