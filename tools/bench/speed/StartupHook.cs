using Vexmaw.Bench;

/// <summary>The .NET runtime calls this inside the game's process, before the game's own Main.</summary>
static class StartupHook
{
    public static void Initialize() => Task.Run(async () =>
    {
        while (Time.Frame == 0)
            await Task.Delay(5);
        Application.Post(() => Scenes.Root.Add(new SceneObject(nameof(Sitter), new Sitter())));
    });
}
