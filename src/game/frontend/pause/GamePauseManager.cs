namespace Vexmaw;

/// <summary>The two buttons of the pause panel.</summary>
public sealed class GamePauseManager : Component
{
    public void OnGameResume() => GameManager.Instance.OnGamePause();

    public void OnGameGoTitle()
    {
        PopupManager.Instance._backKeyDefaultState = false;
        GameManager.Instance.DeleteBackKetDelegate();
        Time.Scale = 1;
        Scenes.Load(SceneIndex.Title);
    }
}
