/*
 * Builds the parts of the title screen as separate objects, to be put together elsewhere. The
 * menus take a Func<TitleManager> and call it only on a click, because TitleManager itself
 * requires the menus' animators when it is made. Prompt and RecorderMenu also hand out the label
 * and the icon that TitleManager later fills. Both menus get their buttons from Entry and their
 * card and animator from Fold.
 */
namespace Vexmaw;

/// <summary>The pieces of the title screen.</summary>
public static class TitleLayout
{
    const float CornerButtonSize = 64;
    /// <summary>
    /// Used by the corner buttons and by Fold, so the menus move along with the row they hang from.
    /// </summary>
    const float CornerButtonY = 314;

    /// <summary>The gunslinger on his ledge, looking down the road to the maw.</summary>
    public static SceneObject Scenery() => new("Scenery",
        Theme.Picture("title/backdrop"),
        Theme.Light("ui/bloom", 300, 240, Color.Parse("#ff5a1f60")).Named("MawGlow").At(290, -130),
        ParticleSystem.Create("title_embers", playOnEnable: true).Owner.At(290, -160),
        Mist("FarMist", 0.22f).At(330, -176).Scaled(1.3f, 0.8f),
        Mist("NearMist", 0.14f).At(130, -232).Scaled(-1.3f, 1),
        HeroFigure.Create().At(-318, -211).Scaled(132),
        ParticleSystem.Create("title_souls", playOnEnable: true).Owner.At(0, -170));

    public static SceneObject Logo() => Theme.Picture("title/logo").Named("Logo").At(66, 222).Scaled(0.84f);

    /// <summary>
    /// The best score has no text key, since it holds a number: TitleManager.Start writes it.
    /// </summary>
    public static SceneObject Prompt(out Label bestScore) => new SceneObject("Call",
        new SceneObject("Band", new Image("ui/band") { Color = Theme.Midnight.WithAlpha(0.75f) }).Sized(620, 120).At(0, -30),
        Theme.Divider(480).At(0, 30),
        Theme.Strong("TEXT_TITLE_START", 480, 44, 29).Named("Prompt").At(0, -3),
        Theme.Text(null, 300, 30, 22, Theme.Soul).Take(out bestScore).At(0, -42)).At(122, -270);

    /// <summary>A button of the top right corner, counted from the edge.</summary>
    public static SceneObject CornerButton(int place, string name, string icon, Action onClick) =>
        Theme.RoundButton(icon, onClick, CornerButtonSize).Named(name).At(592 - place * (CornerButtonSize + 8), CornerButtonY);

    /// <summary>
    /// CloudSave, CloudLoad and CloudShow play no confirming sound themselves, so their entries are
    /// wrapped in MenuSound.Before; the other three methods call MenuSound.Confirm on their own.
    /// </summary>
    public static Animator SocialMenu(Func<TitleManager> title) => Fold("Social menu", 488, Theme.Column(4,
        Entry("icon/trophy", "TEXT_MENU_TROPHIES", () => title().OnAchievenemtOpen()),
        Entry("icon/podium", "TEXT_MENU_RANKING", () => title().OnLeaderboardOpen()),
        Entry("icon/share", "TEXT_MENU_SHARE", () => title().OnShare()),
        Entry("icon/cloud_save", "TEXT_MENU_CLOUD_SAVE", MenuSound.Before(() => title().CloudSave())),
        Entry("icon/cloud_load", "TEXT_MENU_CLOUD_LOAD", MenuSound.Before(() => title().CloudLoad())),
        Entry("icon/cloud", "TEXT_MENU_CLOUD_SHOW", MenuSound.Before(() => title().CloudShow()))));

    public static Animator RecorderMenu(Func<TitleManager> title, out Image recordIcon)
    {
        var record = Entry("icon/record", "TEXT_MENU_RECORD", () => title().RecorderStart());
        // TitleManager swaps this icon's sprite to follow Data._RecordState, so it needs the image
        // itself.
        recordIcon = Theme.IconOf(record);
        return Fold("Recorder menu", 210,
            Theme.Column(4, record, Entry("icon/stop", "TEXT_MENU_RECORD_STOP", () => title().RecorderStop())));
    }

    /// <summary>The two bottom corners of the screen, which only a debug build has, and which nobody hits by chance.</summary>
    public static SceneObject? Cheats(Func<TitleManager> title) => !TitleManager.CheatsEnabled ? null : new SceneObject("Cheats",
        new SceneObject("Reset upgrades", new Button(() => title().OnMorvel())).Sized(8, 8).At(-634, -354),
        new SceneObject("Get gold", new Button(() => title().MorvelGetCoin())).Sized(8, 8).At(634, -354));

    /// <summary>
    /// Both banks of mist share one picture; Scenery scales the near one by -1.3, which mirrors it
    /// so that the two do not look alike.
    /// </summary>
    static SceneObject Mist(string name, float alpha) => new(name, new Image("title/mist") { Alpha = alpha });

    static SceneObject Entry(string icon, string key, Action onClick) => Theme.Button(key, onClick, 248, 56, icon);

    static Animator Fold(string name, float x, SceneObject entries)
    {
        // Leaves a margin of 12 on each side: six entries of 56 with five gaps of 4 are 356 high,
        // so the social card is 380.
        var size = entries.Size + new Vector2(24);
        // The pivot is the middle of the top edge, so the card hangs down from 314 - 40 = 274, and
        // the entries are centred half its height below that.
        var menu = Theme.Card(size.X, size.Y, new PointerArea(), entries.At(0, -size.Y / 2)).Named("Menu").Pivoted(0.5f, 1);
        return new SceneObject(name, menu.ShownByClip()).At(x, CornerButtonY - 40).Add(new Animator("title_fold"));
    }
}
