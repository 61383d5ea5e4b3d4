namespace Vexmaw;

/// <summary>
/// A disk that is full or read-only is told to the player once, and so is its end: the log is no place a player looks,
/// and gold earned meanwhile is not kept.
/// </summary>
public sealed partial class DataManager
{
    /// <summary>What the player was last told; the failure may come before there is a screen to tell it on.</summary>
    bool toldSavingFails;

    void TellAboutSaving()
    {
        if (FileWriter.SavingFails == toldSavingFails || TWP._Instance is not { } platform)
            return;
        toldSavingFails = FileWriter.SavingFails;
        platform.ToastShow(LocalTextData.GetLocalText(toldSavingFails ? "TEXT_SAVING_FAILED" : "TEXT_SAVING_WORKS_AGAIN"));
    }
}
