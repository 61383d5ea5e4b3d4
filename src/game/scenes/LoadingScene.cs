namespace Vexmaw;

/// <summary>The scene that shows while the battle loads.</summary>
public static class LoadingScene
{
    public static SceneObject Build() => new("Loading",
        SplashLayout.DimScreen(out var progress),
        new LoadingManager { progressLabel = progress });
}
