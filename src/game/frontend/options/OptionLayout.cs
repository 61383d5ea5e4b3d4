/*
 * Builds the options panel and ties its buttons to an OptionController. The widgets are made
 * first, and their labels, icons and sliders are caught in out variables on the way. The hidden
 * web frame is added next, and the controller last, once there is something to fill its required
 * fields with. Buttons whose handlers play no sound themselves are wrapped in MenuSound.Before;
 * the others are passed bare, so that a press does not sound twice.
 */
namespace Vexmaw;

/// <summary>The options panel: two volumes above a grid of buttons.</summary>
public static class OptionLayout
{
    const float Gap = 14;

    /// <summary>The panel hides itself when it wakes.</summary>
    public static OptionController Create(Action onClose, Action onCredits)
    {
        // The buttons need the controller before it exists, so their lambdas capture this variable
        // and read it when clicked. A method group such as options.OnBGMButton would take the null
        // at once and throw.
        OptionController options = null!;
        var panel = Theme.Dialog("Options", null, 1080, 580,
            Theme.Card(976, 170,
                Volume("TEXT_OPTION_MUSIC", () => options.OnBGMButton(), out var musicIcon, out var music).At(0, 38),
                Volume("TEXT_OPTION_EFFECTS", () => options.OnSFXButton(), out var effectsIcon, out var effects).At(0, -38))
                    .At(0, 128),
            Theme.Divider(840).At(0, 18),
            Theme.Column(Gap,
                Theme.Row(Gap,
                    Entry("icon/restart", null, MenuSound.Before(() => options.OnTutorialReplay())).Take(out Label tutorial),
                    Entry("icon/book", "TEXT_OPTION_GUIDE", MenuSound.Before(() => options.WebViewShow())),
                    Entry("icon/star", null, MenuSound.Before(onCredits) + (() => options.OnCreditOpen()))
                        .Take(out Label credits)),
                Theme.Row(Gap,
                    Entry("icon/trophy", "TEXT_MENU_TROPHIES", () => options.OnAchievenemtOpen()),
                    Entry("icon/podium", "TEXT_MENU_RANKING", () => options.OnLeaderboardOpen()),
                    Entry("icon/bag", null, MenuSound.Before(() => options.OnRestorePurchase())).Take(out Label restore)),
                Theme.Row(Gap,
                    Entry("icon/people", null, () => options.OnFansiteOpen()).Take(out Label fans),
                    Entry("icon/globe", null, () => options.OnMoreGamesOpen()).Take(out Label moreGames),
                    Entry("icon/scroll", null, () => options.OnEulaButton()).Take(out Label terms))).At(0, -114),
            Theme.CloseButton(onClose).At(516, 266)).Take(out Label heading);

        // The web view leaves the lowest fifth of the screen free for this.
        var webFrame = new SceneObject("Web view frame", new PointerArea(), Image.Solid(Theme.Midnight),
            Theme.PrimaryButton("TEXT_MAP_CLOSE", MenuSound.Before(() => options.WebViewClose())).Named("Close page")
                .At(0, -288)).FullScreen().Hidden();
        // The panel is made active before the controller joins it, so that the controller wakes;
        // its Awake then hides the panel again.
        panel.With(webFrame).Active = true;

        // The initializer fills the fields before Add is called, so Awake finds them set. The
        // assignment to options is what makes the captured lambdas usable.
        return options = panel.Add(new OptionController
        {
            BGMSlider = music,
            SFXSlider = effects,
            _bgmSprite = musicIcon,
            _sfxSprite = effectsIcon,
            _bgmVolumeOn = Assets.Sprite("icon/music_on"),
            _bgmVolumeOff = Assets.Sprite("icon/music_off"),
            _sfxVolumeOn = Assets.Sprite("icon/sound_on"),
            _sfxVolumeOff = Assets.Sprite("icon/sound_off"),
            _titleText = heading,
            _fanSiteText = fans,
            _creditText = credits,
            _moreGamesText = moreGames,
            _tutorialReplay = tutorial,
            _purchaseText = restore,
            _eulaText = terms,
            webViewPanel = webFrame,
        });
    }

    /// <summary>
    /// A null key leaves the button without a text of its own; the caller takes its label, and the
    /// controller's Awake writes it.
    /// </summary>
    static SceneObject Entry(string icon, string? key, Action onClick) => Theme.Button(key, onClick, 316, 60, icon);

    static SceneObject Volume(string key, Action onToggle, out Image icon, out Slider slider)
    {
        // The picture is only the first one: Awake calls SetBGMVolume and SetSFXVolume, which
        // choose the music or effects icon by the stored level.
        var toggle = Theme.RoundButton("icon/sound_on", onToggle, 66).Named(key + " switch");
        icon = Theme.IconOf(toggle);
        return new SceneObject("Volume",
            toggle.At(-425, 0),
            Theme.Text(key, 140, 40, align: Align.Start).At(-307, 0),
            Theme.Slider(650).Take(out slider).At(110, 0));
    }
}
