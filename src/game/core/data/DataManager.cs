using System.Runtime.ExceptionServices;
using System.Text;

namespace Vexmaw;

/// <summary>Owns the data tables and the player's progress for the life of the process, and runs the start-up.</summary>
public sealed partial class DataManager : PersistentSingleton<DataManager>
{
    public string languageKey = LocalTextDataIOManager.BaseLocalTextKey.eng;

    /// <summary>The column of the text sheet that the player reads.</summary>
    public string _languageKey => languageKey;

    public void SetLanguageKey(TW_LANGUAGE language) => languageKey = language == TW_LANGUAGE.KOREAN
        ? LocalTextDataIOManager.BaseLocalTextKey.kor
        : LocalTextDataIOManager.BaseLocalTextKey.eng;

    // What a broken installation lacks; the start-up fails with it, so that the splash can say so.
    ExceptionDispatchInfo? brokenBuiltIn;

    protected override void OnCreated()
    {
        // Before the managers created after this one read theirs: the advert cool-down is read at its creation.
        if (_resetPlayerpref)
            Preferences.DeleteAll();

        BFSecurity.keyTWAES = Encoding.ASCII.GetBytes(AppSettings.Current.SaveKey);
        BFManager.InitializeSaveKeyList();
        try
        {
            BFManager.LoadAllData();
        }
        catch (InvalidDataException failure)
        {
            brokenBuiltIn = ExceptionDispatchInfo.Capture(failure);
        }
        DataIOManager.LoadBaseAll(isLoaded =>
        {
            if (!isLoaded)
                brokenBuiltIn ??= ExceptionDispatchInfo.Capture(new InvalidDataException(
                    $"The built-in {LocalTextDataIOManager.SHEETNAME_LOCALTEXT} is missing or damaged."));
        });
        SetLanguageKey(LocalTextData.CheckLanguage());
        Scenes.Unloaded += BFManager.SaveSpares;
    }

    // The spares wait for the disk, so they are made only while nothing moves: between scenes, in a pause and at the exit.
    protected override void Update()
    {
        if (Time.Scale == 0)
            BFManager.SaveSpares();
        TellAboutSaving();
    }

    protected override void OnApplicationPause(bool paused) => BFManager.SaveSpares();

    protected override void OnDestroy()
    {
        if (Instance == this)
            BFManager.SaveSpares();
        base.OnDestroy();
    }
}
