/*
 * Opens the shop, achievement, pause, result and minimap panels by activating their owners, and
 * keeps the notice marks current. ShowNoti reads the gun and stats states from DataManager and
 * runs on its coin event, while the achievement panel reports its own states through CheckAchieve
 * and CheckDAchieve. The three shop handlers share OpenShop and differ in the tab and in the
 * tutorial hint they hide. The final result is shown through a short routine, not at once.
 */
namespace Vexmaw;

// The panels that the HUD opens, and the notices on the buttons that lead to them.
public sealed partial class UIManager
{
    const float ResultDelay = 0.1f;

    public required ShopController _upgrade;
    /// <summary>
    /// Null when the older upgrade screen is turned off in the settings; OpenUpgrade then only
    /// plays its sound.
    /// </summary>
    public required SceneObject? _upgradeController;
    public required AchievemantController _achievement;
    public required GameResultManager _resultMgr;
    public required GamePauseManager _pauseMgr;
    public required SkipMinimapController _skipController;

    // Each notice shows twice: on the result panel's button, and on the tab that the button leads to.
    public required SceneObject _showNoti;
    public required SceneObject _showNotiOnAchieve;
    public required SceneObject _showNotiDAchive;
    public required SceneObject _showNotiOnDAchieve;
    public required SceneObject _showNotiWeapon;
    public required SceneObject _showNotiOnWeapon;
    public required SceneObject _showNotiStats;
    public required SceneObject _showNotiOnStats;
    public required SceneObject _showNotiCostume;
    public required SceneObject _showNotiOnCostume;
    public required SceneObject _showNotiAchieve;

    /// <summary>
    /// Copies the stored states to both marks of each pair, then works out the costume pair afresh.
    /// </summary>
    public void ShowNoti()
    {
        _showNotiWeapon.Active = _showNotiOnWeapon.Active = Data._GunNotiState;
        _showNotiStats.Active = _showNotiOnStats.Active = Data._StatsNotiState;
        _upgrade.SetWeaponDeem();
        ShowCostumeNotice();
    }

    public void CheckAchieve(bool state) => _showNoti.Active = _showNotiOnAchieve.Active = state;

    public void CheckDAchieve(bool state) => _showNotiDAchive.Active = _showNotiOnDAchieve.Active = state;

    /// <summary>
    /// Resets the camera at once, but the panel follows after ResultDelay, so IsGameResultActive
    /// can still be false right after this call.
    /// </summary>
    public void ShowResult(int score, int coin, bool coinAd)
    {
        Director.CameraPosSetOrigin();
        StartRoutine(ShowResultDelay(score, coin, coinAd));
    }

    /// <summary>Shows or hides the pause panel.</summary>
    public void ShowResult(bool flag) => _pauseMgr.Owner.Active = flag;

    public bool IsGameResultActive() => _resultMgr.Owner.Active;

    /// <summary>
    /// The callback is handed on to the minimap controller, which is activated before its Init.
    /// </summary>
    public void ActiveSkip(CallbackDelegate callback)
    {
        _skipController.Owner.Active = true;
        _skipController.Init(callback);
    }

    public void OnAchievementOpen()
    {
        SoundManager.Instance.PlaySFXSound("SFX_bt_ok");
        _achievement.Owner.Active = true;
    }

    public void OnAchievementClose()
    {
        SoundManager.Instance.PlaySFXSound("SFX_bt_cancel");
        _achievement.Owner.Active = false;
    }

    public void OnUpgradeStatsShopOpen() => OpenShop(E.SHOP.STATS, _resultMgr._tutorialWeaponNotice);

    public void OnUpgradeGunShopOpen() => OpenShop(E.SHOP.GUN, _resultMgr._tutorialShopNotice);

    public void OnUpgradeCostumeShopOpen() => OpenShop(E.SHOP.COSTUME, _resultMgr._tutorialShopNotice);

    /// <summary>Only the sound: the shop closes itself.</summary>
    public void OnShopClose() => SoundManager.Instance.PlaySFXSound("SFX_bt_cancel");

    public void OpenUpgrade(bool flag)
    {
        SoundManager.Instance.PlaySFXSound("SFX_bt_ok");
        // A null screen makes this assignment do nothing.
        _upgradeController?.Active = flag;
    }

    /// <summary>
    /// Hides the hint that pointed here, shows the shop and selects the tab. The caller picks the
    /// hint from the result panel, so _resultMgr must be set even when the shop is opened from the
    /// lobby.
    /// </summary>
    void OpenShop(E.SHOP tab, SceneObject hint)
    {
        SoundManager.Instance.PlaySFXSound("SFX_bt_ok");
        hint.Active = false;
        _upgrade.Owner.Active = true;
        _upgrade.upgrade = tab;
    }

    /// <summary>
    /// Kept apart from ShowNoti because Start needs this pair alone. Packages are left out, so one
    /// that is affordable does not raise the mark by itself.
    /// </summary>
    void ShowCostumeNotice() =>
        _showNotiCostume.Active = _showNotiOnCostume.Active = Data.CanBuyACostume(countPackages: false);

    IEnumerator<Wait> ShowResultDelay(int score, int coin, bool coinAd)
    {
        yield return Wait.Seconds(ResultDelay);
        _resultMgr.Owner.Active = true;
        // Gives the panel one frame as an active object before DisplayResult fills it.
        yield return Wait.Frame;
        _resultMgr.DisplayResult(score, coin, coinAd);
    }
}
