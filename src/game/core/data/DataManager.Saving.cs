namespace Vexmaw;

/// <summary>
/// A disk that is full or read-only is told to the player once, and so is its end: the log is no place a player looks,
/// and gold earned meanwhile is not kept.
/// </summary>
public sealed partial class DataManager
{
    const string SavingFailsText = "TEXT_SAVING_FAILED";
    const string SavingWorksText = "TEXT_SAVING_WORKS_AGAIN";

    /// <summary>The notice still to show; the failure may come before there is a screen to show it on.</summary>
    string? savingNotice;

    /// <summary>A change that is undone before it was shown is not worth a word.</summary>
    void OnSavingFailsChanged(bool fails)
    {
        string notice = fails ? SavingFailsText : SavingWorksText;
        savingNotice = savingNotice is null ? notice : null;
    }

    void TellAboutSaving()
    {
        if (savingNotice is null || TWP._Instance is not { } platform)
            return;
        platform.ToastShow(LocalTextData.GetLocalText(savingNotice));
        savingNotice = null;
    }
}
