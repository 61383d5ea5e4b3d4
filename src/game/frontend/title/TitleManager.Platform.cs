/*
 * Joins the title to the platform's services: sign-in, purchases, achievements, sharing and cloud
 * saves. Start calls ListenToThePlatform before SignInIfNeeded, so the handlers are in place when
 * the answer comes. Cloud saves and loads go through AskThenRun, which asks first, then shows the
 * preloader and starts the transfer; OnCloudSaved or OnCloudLoaded takes the preloader away.
 * Loaded progress ends in ResetSceneDelegate, which loads the title scene again.
 */
using Vexmaw.QuenbySDK;

namespace Vexmaw;

public sealed partial class TitleManager
{
    static TWP Plugin => TWP.Instance;

    public void OnAchievenemtOpen()
    {
        MenuSound.Confirm();
        Plugin.AchievementShow();
    }

    public void OnLeaderboardOpen()
    {
        MenuSound.Confirm();
        Plugin.LeaderboardShowAll();
    }

    public void OnOfferwall() => OfferwallManager.Instance.ShowOffers();

    public void OnShare()
    {
        MenuSound.Confirm();
        StartRoutine(ScreenShare.TakeSSAndShare("VEXMAW"));
    }

    public void CloudShow() => Plugin.ShowSavedGamesUI();

    public void CloudLoad() => AskThenRun("Exit_1", () => CloudSaveManager.Instance.LoadSavedGame(OnCloudLoaded));

    public void CloudSave() => AskThenRun("Exit_2", () => CloudSaveManager.Instance.SaveGame(OnCloudSaved));

    /// <summary>Builds the title anew around the progress that has just been loaded.</summary>
    public void ResetSceneDelegate()
    {
        // The dialog's button and the back key both lead here, so the handler comes off first and
        // a later press cannot reset the scene again.
        Popups.ExistBackKeyDelegate -= ResetSceneDelegate;
        Popups.SetActiveFalse(isBackKey: false);
        // The routine is started on the manager and not on this title, which the load below
        // replaces.
        AchievemantManager.Instance.StartRoutine(AchievemantManager.Instance.ResetAchieve());
        Data._DoubleState = Data.GetDoubleState();
        Scenes.Load(SceneIndex.Title);
    }

    public void LoginSuccess(string authData)
    {
        // The data itself carries the sign-in token, and stays out of the log.
        Log.Info("authData ");
        Log.Info(Plugin.GetPlayer());
        Plugin.Transaction();
        PurchaseRestore.Apply(Plugin.Restore());
    }

    public void LoginFailed(string statusCode) => Plugin.ToastShow("login failed please retry. " + statusCode);

    public void LoginError(string e) => Log.Warning(e);

    public void NotAuthenticated(string platform) => Plugin.ToastShow("login required");

    public void BuyProductFailed(string errorCode) => Plugin.ToastShow(errorCode);

    void ListenToThePlatform()
    {
        // These are plain assignments, so the handlers of a newly built title replace those of the
        // last one instead of joining them.
        Plugin.LoginError = LoginError;
        Plugin.LoginSuccess = LoginSuccess;
        Plugin.LoginFailed = LoginFailed;
        Plugin.NotAuthenticated = NotAuthenticated;
        Plugin.BuyProductFailed = BuyProductFailed;
    }

    static void SignInIfNeeded()
    {
        if (Plugin.IsAuthenticated())
            return;
        Log.Info("SignIn");
        Plugin.SignIn();
    }

    static void AskThenRun(string warningKey, Action transfer)
    {
        Popups.ActivePopup(warningKey, Proceed, null, _ => MenuSound.Cancel());

        void Proceed(object? _)
        {
            Popups.SetActiveFalse(isBackKey: false);
            Preloader.ShowPreloader("Loading...", "");
            transfer();
        }
    }

    void OnCloudLoaded(DataClass? bundle)
    {
        // Stands before the checks, so the preloader goes even when no data came or the title has
        // been destroyed.
        Preloader.HidePreloader();

        // A slow answer must not swap the saves under a run that has begun meanwhile.
        if (bundle is null || Owner.IsDestroyed || Scenes.IsLoading)
            return;
        bundle.SaveDataToBFManager();
        Popups.ExistBackKeyDelegate += ResetSceneDelegate;
        Popups.ActivePopup("Error_5", _ => ResetSceneDelegate(), null, null);
    }

    void OnCloudSaved(DataClass? saved)
    {
        Preloader.HidePreloader();
        if (!Owner.IsDestroyed)
            Popups.ActivePopup("Error_6", null, null, null);
    }
}
