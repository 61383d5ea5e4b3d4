/*
 * Builds the scene tree that the poster, the rewarded video and the offer share. Framed lays out
 * the panel, stage, notice, close button and the row beneath, and Tonic fills that stage with the
 * peddler, the bottle and the captions. No state is kept here: the caller passes in the close
 * action and the nodes for the row, and decides what closing means.
 */
namespace Vexmaw.LocalServices;

/// <summary>The peddler's stage, on which all of our make-believe adverts are played.</summary>
static class AdvertLayout
{
    public const float Width = 960;
    public const float Height = 440;

    /// <summary>The advert for the tonic, playing a clip of the set "advert", between a notice and a close button.</summary>
    public static SceneObject Tonic(string clip, Action close, params ISceneNode?[] beneath)
    {
        var peddler = AdsMonsterLayout.Peddler();
        peddler.Play("Dance");
        var animator = new Animator("advert") { UsesRealTime = true };
        animator.Play(clip);
        return Framed(close, beneath,
            animator,
            peddler.Owner.Named("Seller").At(-170, -178).Scaled(104),
            new SceneObject("Display",
                Theme.Light("ui/rays", 400, 400, Theme.Soul.WithAlpha(0.55f)).Named("Rays").At(0, 90),
                Theme.Picture("bazaar/tonic").Named("Bottle")).At(170, -170),
            Caption("TEXT_LOCAL_ADVERT_HOOK").Named("Hook").ShownByClip(),
            Caption("TEXT_LOCAL_ADVERT_PITCH").Named("Pitch"));
    }

    /// <summary>
    /// Width and Height size the stage alone. The panel comes to 1060 by 630 and the close button
    /// to (510, 295), all following the constants, but the offsets 46, -266 and -214 are fixed and
    /// have to be changed by hand with Height.
    /// </summary>
    public static SceneObject Framed(Action close, ISceneNode?[] beneath, params ISceneNode?[] onStage) => new("Advert",
    [
        new CanvasGroup(), new EaseIn(),
        Theme.Panel(Width + 100, Height + 190,
            Theme.Frame("bazaar/stage", Width, Height, [new Mask(), .. onStage]).At(0, 46),
            Theme.Text("TEXT_LOCAL_ADVERT_NOTICE", Width - 80, 26, Theme.SmallSize, Theme.Muted).At(0, -266),
            Theme.CloseButton(close).At(Width / 2 + 30, Height / 2 + 75)),
        new SceneObject("Beneath", beneath).At(0, -214),
    ]);

    public static SceneObject Caption(string key) => Theme.Strong(key, 620, 50, 34).At(0, 128);
}
