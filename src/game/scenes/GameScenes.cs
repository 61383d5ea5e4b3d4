namespace Vexmaw;

/// <summary>The numbers by which scenes are loaded.</summary>
public static class SceneIndex
{
    public const int Startup = 0;
    public const int Title = 1;
    public const int Loading = 2;
    public const int Battle = 3;
    public const int Ending = 4;
}

/// <summary>The way into the game, for the desktop and for tests alike.</summary>
public static class GameScenes
{
    public static Runtime Start(Host host, AppSettings settings, Func<AppSettings, PlatformServices> createPlatform)
    {
        AppSettings.Current = settings;
        Journal.Key = System.Text.Encoding.ASCII.GetBytes(settings.SaveKey);
        Journal.MayWrite = name => name == Preferences.FileName || BFManager.IsTableFile(name);
        var runtime = new Runtime(host,
            [StartupScene.Build, TitleScene.Build, LoadingScene.Build, BattleScene.Build, EndingScene.Build]);
        PlatformServices.Current = createPlatform(settings);
        return runtime;
    }
}
