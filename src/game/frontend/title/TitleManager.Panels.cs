/*
 * Opens and closes the panels over the title and decides what the back key does there. A panel is
 * shown by making its object active. OnExit is the usual back key handler; the minimap puts its
 * own in its place, and the credits add theirs to CreditBackKeyDelegate. Each of these handlers
 * must come off again when its panel closes, or it would answer later presses too.
 */
namespace Vexmaw;

public sealed partial class TitleManager
{
    public required ShopController _shopController;
    public required OptionController _optionController_aos;
    public required SceneObject _achievemantControllerObject;
    public required AchievemantController _achievemantController;
    public required CanvasGroup _uiCanvasGroup;
    public required CreditManager _creditCanvas;
    public required SkipMinimapController _miniMap;

    public void OnShopOpen() => OpenShop(E.SHOP.STATS);

    public void OnGunShopOpen() => OpenShop(E.SHOP.GUN);

    public void OnCostumeShopOpen() => OpenShop(E.SHOP.COSTUME);

    /// <summary>The shop's own close button pops it from the stack; this only hides it.</summary>
    public void OnShopClose() => Hide(_shopController.Owner);

    public void OnAchieveOpen() => Open(_achievemantControllerObject);

    public void OnAchieveClose() => Hide(_achievemantControllerObject);

    public void OnOptionOpen()
    {
        // Otherwise an open menu would stay unfolded while the options are up.
        CloseFolds();
        Open(_optionController_aos.Owner);
    }

    public void OnOptionClose()
    {
        _optionController_aos.StoreVolumes();
        Close(_optionController_aos.Owner);
    }

    public void OnMinimapOpen()
    {
        _miniMap.Owner.Active = true;
        Popups._backKeyDefaultState = false;
        // OnExit comes off while the minimap is up, so that the press which closes it does not
        // also ask whether to quit.
        Popups.DefaultBackKeyDelegate -= OnExit;
        Popups.DefaultBackKeyDelegate += MinimapBackKeyDelegate;
        _miniMap.InitProcess(_ =>
        {
            TakeBackTheBackKey();
            Log.Info("Minimap Closed");
        });
    }

    public void MinimapBackKeyDelegate(bool state)
    {
        TakeBackTheBackKey();
        _miniMap.Owner.Active = false;
    }

    public void EventCreditOn()
    {
        // Makes the title's widgets invisible but leaves their objects active; EventCreditOff sets
        // the alpha back to 1.
        _uiCanvasGroup.Alpha = 0;
        Popups._backKeyDefaultState = true;
        Popups.CreditBackKeyDelegate += EventCreditOff;
        _creditCanvas.Owner.Active = true;
    }

    /// <summary>
    /// A click on the roll and the back key both end here, and each closing reports 1 towards the
    /// CREDIT achievement.
    /// </summary>
    public void EventCreditOff()
    {
        Popups.CreditBackKeyDelegate -= EventCreditOff;
        _uiCanvasGroup.Alpha = 1;
        _creditCanvas.Owner.Active = false;
        AchievemantManager.Instance.CheckDailyAchieve(E.ACHIEVEMANT.CREDIT, 1);
    }

    /// <summary>The back key with no panel open: it folds the menus up, or asks whether to quit.</summary>
    public void OnExit(bool state)
    {
        // Once the run is on its way, there is no going back from it.
        if (_creditCanvas.IsActiveAndEnabled || _startArea.IsStarting)
            return;
        if (socialFoldState || recorderFoldState)
        {
            CloseFolds();
            Popups._backKeyDefaultState = true;
        }
        else if (state)
        {
            Popups.SetActiveFalse(isBackKey: false);
        }
        else
        {
            // The dialog says whether the progress is saved, and that must be true: what failed is tried once more.
            FileWriter.RetryFailed();
            FileWriter.Finish();
            // SavingFails is read only after RetryFailed and Finish, so the text fits their
            // result. Stay serves both other ways out and closes just the dialog.
            Popups.ActivePopup(FileWriter.SavingFails ? "Exit_3" : "Exit_0", _ => Application.Quit(), Stay, Stay);
        }

        static void Stay(object? _)
        {
            MenuSound.Confirm();
            Popups.SetActiveFalse(isBackKey: false);
        }
    }

    void OpenShop(E.SHOP tab)
    {
        Open(_shopController.Owner);
        _shopController.upgrade = tab;
    }

    /// <summary>
    /// Call it once for each opening of the minimap: removing an absent handler does nothing, but
    /// OnExit would be added a second time and then run twice for one press.
    /// </summary>
    void TakeBackTheBackKey()
    {
        Popups.DefaultBackKeyDelegate -= MinimapBackKeyDelegate;
        Popups.DefaultBackKeyDelegate += OnExit;
    }

    static void Open(SceneObject panel)
    {
        MenuSound.Confirm();
        panel.Active = true;
    }

    static void Hide(SceneObject panel)
    {
        MenuSound.Cancel();
        panel.Active = false;
    }

    /// <summary>
    /// Unlike Hide, this also takes the panel off the list in Popups, for a closing that has not
    /// already done so.
    /// </summary>
    static void Close(SceneObject panel)
    {
        Popups._currentActivePopUp.Remove(panel);
        MenuSound.Cancel();
        panel.Active = false;
    }
}
