/*
 * Start hands the running load to one routine, which polls it until IsDone and writes the label
 * between polls.
 */
namespace Vexmaw;

/// <summary>The way into every run: silences the music and counts dots while the battle loads.</summary>
public sealed class LoadingManager : Component
{
    const float DotInterval = 0.1f;
    const float DoneHoldTime = 1f;

    public required Label progressLabel;

    protected override void Start()
    {
        SoundManager.Instance.SetVolBGMSound(false);
        StartRoutine(ShowLoad(Scenes.Load(SceneIndex.Battle)));
    }

    IEnumerator<Wait> ShowLoad(SceneLoad load)
    {
        while (!load.IsDone)
        {
            // The remainder keeps this between 0 and 2: progress 0 gives 10 % 3 = 1 dot, 0.25
            // gives 35 % 3 = 2.
            int dots = (int)(load.Progress * 100 + 10) % 3;
            yield return Wait.Seconds(DotInterval);
            progressLabel.Text = "LOADING" + new string('.', dots);
            yield return Wait.Frame;
        }

        progressLabel.Text = "COMPLTETE";
        yield return Wait.Seconds(DoneHoldTime);
    }
}
