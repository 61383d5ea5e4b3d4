namespace Vexmaw;

public sealed partial class DataManager
{
    public const string CompleteText = "COMPLETE";
    public const string FailedText = "CANNOT START";

    const float SettleTime = 2f;

    public bool _buildLocal = AppSettings.Current.BuildLocal;
    public bool _resetPlayerpref = AppSettings.Current.ResetPreferences;

    /// <summary>The splash's label, which tells how far the start-up has come.</summary>
    public required Label ShowProgress;

    public static string applicationId => AppSettings.Current.ApplicationId;

    public void InitCallback() => Log.Info("TWP initialize ok");

    protected override void Start() => StartRoutine(RunUntilFailure(StartUp()));

    IEnumerable<IEnumerator<Wait>> StartUp()
    {
        brokenBuiltIn?.Throw();
        _DoubleState = GetDoubleState();
#if DEBUG
        ShowProgress.Color = Color.Black;
        ShowProgress.Outline = Color.White;
#endif

        yield return _buildLocal ? ReadBuiltInTables() : DownloadTables();

        PassiveManager.Instance.SetPassiveData();
        yield return AchievemantManager.Instance.SetAchievemantManager();
        yield return AchievemantManager.Instance.SetAchievemantData();

        ShowProgress.Text = "Init Sound";
        yield return SoundManager.Instance.Init();
        yield return Settle();

        ShowProgress.Text = "Init Social Platform";
        InitPlatform(TWP.Instance);

        SoundManager.Instance.PlaySFXSound("SFX_IWillKillYou");
        ShowProgress.Text = CompleteText;
    }

    /// <summary>Runs the stages one after another. One that fails ends the start-up, and the splash says why.</summary>
    IEnumerator<Wait> RunUntilFailure(IEnumerable<IEnumerator<Wait>> stages)
    {
        using var waits = stages.SelectMany(WaitsOf).GetEnumerator();
        while (true)
        {
            try
            {
                if (!waits.MoveNext())
                    yield break;
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                ShowProgress.Text = $"{FailedText}\n{failure.Message}";
                yield break;
            }
            yield return waits.Current;
        }

        static IEnumerable<Wait> WaitsOf(IEnumerator<Wait> stage)
        {
            while (stage.MoveNext())
                yield return stage.Current;
        }
    }

    static IEnumerator<Wait> Settle()
    {
        GC.Collect();
        yield return Wait.Seconds(SettleTime);
    }

    void InitPlatform(TWP platform)
    {
        platform.SetServerMode(false);
        platform.SetTestMode(false);
        foreach (string productId in productIds)
            platform.AddProduct(productId);
        platform.InitCallback = InitCallback;
        platform.Init(applicationId);
        platform.InitAd();
    }
}
