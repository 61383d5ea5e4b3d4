namespace Vexmaw.Testing;

/// <summary>Counts the frames spent in each scene, state and panel, to show that the monkey gets everywhere.</summary>
public sealed class Places
{
    const int FramesBetweenLooks = 5;

    static readonly string[] SceneNames = ["Startup", "Title", "Loading", "Battle", "Ending"];

    public static string SceneName => SceneNames[Scenes.CurrentIndex];

    public Dictionary<string, int> Frames { get; } = [];

    public void Look()
    {
        if (Time.Frame % FramesBetweenLooks != 0)
            return;
        foreach (var place in Current())
            Frames[place] = Frames.GetValueOrDefault(place) + FramesBetweenLooks;
    }

    static IEnumerable<string> Current()
    {
        yield return $"scene {SceneName}";
        if (GameManager.Instance is { } run)
        {
            yield return $"state {run.gameState}";
            yield return $"look {run.GetStageTheme()}";
            if (run._enemyManager._bossEnemy._live)
                yield return $"boss {run._enemyManager._bossEnemy._animator.Clips.Name}";
        }
        foreach (var panel in PopupManager.Instance._currentActivePopUp)
            yield return $"panel {panel.Name}";
        foreach (var c in Scenes.Root.FindAll<Button>()) { yield return $"exists {c.Owner}"; if (c.IsPressed) yield return $"pressed {c.Owner}"; }
        foreach (var c in Scenes.Root.FindAll<Component>().Where(c => c.IsActiveAndEnabled).Select(c => c.GetType().Name == "Cover" ? "cover " + c.Owner.Name : "comp " + c.GetType().Name).Distinct()) yield return c;
    }
}
