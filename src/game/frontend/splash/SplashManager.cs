namespace Vexmaw;

/// <summary>Holds the splash until the start-up is complete, then fades to the title.</summary>
public sealed class SplashManager : Component
{
    const float ShortestShow = 1f;
    const float FadeTime = 0.5f;
    const float FadeAndHoldTime = 1f;

    public required Image _bgblack;
    public required Image _splash;

    protected override void Start() => StartRoutine(Splash());

    IEnumerator<Wait> Splash()
    {
        yield return Wait.Seconds(ShortestShow);
        while (DataManager.Instance.ShowProgress.Text != DataManager.CompleteText)
            yield return Wait.EndOfFrame;

        StartRoutine(UtilFuncs.ImageFadeTo(_bgblack, 1, FadeTime));
        yield return Wait.Seconds(FadeTime);

        // The title is built while the screen is black, where the hitch that it makes shows nothing.
        Scenes.Prepare(SceneIndex.Title);
        yield return Wait.Seconds(FadeAndHoldTime - FadeTime);
        Scenes.Load(SceneIndex.Title);
    }
}
