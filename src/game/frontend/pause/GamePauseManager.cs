/*
 * Answers the pause panel's buttons; leaving for the title or restarting first goes through
 * AbandonRun.
 */
namespace Vexmaw;

/// <summary>The buttons of the pause panel.</summary>
public sealed class GamePauseManager : Component
{
    public void OnGameResume() => GameManager.Instance.OnGamePause();

    public void OnGameGoTitle()
    {
        AbandonRun();
        Scenes.Load(SceneIndex.Title);
    }

    public void OnGameRestart()
    {
        AbandonRun();
        GameManager.Instance.Restart();
    }

    /// <summary>
    /// Time.Scale is static and outlasts the run, so it returns to 1 before the next.
    /// </summary>
    static void AbandonRun()
    {
        PopupManager.Instance._backKeyDefaultState = false;
        GameManager.Instance.DeleteBackKetDelegate();
        Time.Scale = 1;
    }
}
