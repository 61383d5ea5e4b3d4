/*
 * Runs the options panel's buttons and sliders. Awake fills in the texts, copies the stored
 * volumes into the sliders and then hides the panel. While it is open, a slider's change goes
 * straight to SoundManager and the icon, but reaches DataManager only through StoreVolumes, which
 * OnDisable calls. Hiding the panel also closes the web page.
 */
namespace Vexmaw;

/// <summary>The options panel: the volumes, the outside pages, the store's restore and the tutorial's replay.</summary>
public sealed partial class OptionController : Component
{
    public required Slider BGMSlider;
    public required Slider SFXSlider;
    public required Image _bgmSprite;
    public required Image _sfxSprite;
    public required Sprite _bgmVolumeOn;
    public required Sprite _bgmVolumeOff;
    public required Sprite _sfxVolumeOn;
    public required Sprite _sfxVolumeOff;
    public required Label _titleText;
    public required Label _fanSiteText;
    public required Label _creditText;
    public required Label _tutorialReplay;
    public required Label _purchaseText;
    public required Label _eulaText;
    /// <summary>
    /// May be missing, in which case Awake skips its text.
    /// </summary>
    public Label? _moreGamesText;

    public void SetBGMVolume(float value)
    {
        // Exactly 0 counts as off; any other value, however small, shows the icon as on.
        _bgmSprite.Sprite = value != 0 ? _bgmVolumeOn : _bgmVolumeOff;
        SoundManager.Instance.SetVolBGMSound(value);
    }

    public void SetSFXVolume(float value)
    {
        _sfxSprite.Sprite = value != 0 ? _sfxVolumeOn : _sfxVolumeOff;
        SoundManager.Instance.SetVolSFXSound(value);
    }

    public void StoreVolumes()
    {
        var data = DataManager.Instance;
        // Assigns both volumes if either slider differs from its stored value, and nothing if
        // neither does.
        if ((data.BGMVolume, data.SFXVolume) != (BGMSlider.Value, SFXSlider.Value))
            (data.BGMVolume, data.SFXVolume) = (BGMSlider.Value, SFXSlider.Value);
    }

    /// <summary>
    /// Only the slider is moved; its ValueChanged handler then updates the sound and the icon.
    /// </summary>
    public void OnBGMButton() => Toggle(BGMSlider);

    public void OnSFXButton() => Toggle(SFXSlider);

    public void OnAchievenemtOpen()
    {
        MenuSound.Confirm();
        TWP.Instance.AchievementShow();
    }

    public void OnLeaderboardOpen()
    {
        MenuSound.Confirm();
        TWP.Instance.LeaderboardShowAll();
    }

    public void OnFansiteOpen() => Browse(AppSettings.Current.FanPage);

    public void OnMoreGamesOpen() => Browse(AppSettings.Current.MoreGamesPage);

    public void OnEulaButton() => Browse(AppSettings.Current.TermsPage);

    public void OnTutorialReplay()
    {
        // Set before the load, so that the flag is already there when the loading scene starts.
        DataManager.Instance._replayTutorial = true;
        Scenes.Load(SceneIndex.Loading);
    }

    public void OnRestorePurchase()
    {
        // If Apply returns false, this method shows no notice.
        if (!PurchaseRestore.Apply(TWP.Instance.Restore(), out var restored))
            return;
        var popups = PopupManager.Instance;
        // Opened first, because the description is overwritten afterwards and opening would
        // otherwise put the standard text back.
        popups.ActivePopup("Error_9", null, null, null);

        // The notice's own text says that there was nothing to restore; otherwise it names what came back.
        if (restored.Count > 0)
            popups._errorPopup._desc.Text = $"{Texts.Of("TEXT_OPTION_RESTORE_DSEC")}\n{string.Join('\n', restored.Select(PurchaseRestore.NameOf))}";
    }

    public void RecorderStart() => MenuSound.Confirm();

    public void RecorderEnd() => MenuSound.Confirm();

    public void RecorderOpen() => MenuSound.Confirm();

    /// <summary>It is the title that rolls the credits.</summary>
    public void OnCreditOpen() { }

    protected override void Awake()
    {
        _titleText.Text = Texts.Of("TEXT_OPTION_TITLE");
        _fanSiteText.Text = Texts.Of("TEXT_OPTION_FAN_SITE");
        _creditText.Text = Texts.Of("TEXT_OPTION_CREDIT");
        _tutorialReplay.Text = Texts.Of("TEXT_OPTION_TUTORIAL");
        _moreGamesText?.Text = Texts.Of("TEXT_OPTION_MORE_GAMES");
        _purchaseText.Text = Texts.Of("TEXT_OPTION_RESTORE");
        _eulaText.Text = Texts.Of("TEXT_OPTION_EULA");

        BGMSlider.Value = DataManager.Instance.BGMVolume;
        SFXSlider.Value = DataManager.Instance.SFXVolume;
        // Applied by hand, since the handlers are subscribed only below and so miss the values
        // just set.
        SetBGMVolume(BGMSlider.Value);
        SetSFXVolume(SFXSlider.Value);
        BGMSlider.ValueChanged += SetBGMVolume;
        SFXSlider.ValueChanged += SetSFXVolume;
        // The frame gets its component here because PageFrame is private to this class.
        webViewPanel?.Add(new PageFrame(this));
        Owner.Active = false;
    }

    /// <summary>
    /// The last entry of this list counts as the top dialog, so a panel just shown goes to the end.
    /// </summary>
    protected override void OnEnable() => PopupManager.Instance._currentActivePopUp.Add(Owner);

    /// <summary>The back key, the tutorial's replay and closing the window all go past the close button.</summary>
    protected override void OnDisable()
    {
        StoreVolumes();
        WebViewClose();
    }

    static void Toggle(Slider volume)
    {
        MenuSound.Confirm();
        // The earlier level is not remembered: 0.4 goes to 0, and the next press gives 1.
        volume.Value = volume.Value == 0 ? 1 : 0;
    }

    static void Browse(string address)
    {
        // The sound is played here, so the buttons that lead here need no MenuSound wrapper of
        // their own.
        MenuSound.Confirm();
        Pages.OpenInBrowser(address);
    }
}
