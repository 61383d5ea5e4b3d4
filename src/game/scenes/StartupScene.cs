namespace Vexmaw;

/// <summary>The first scene: the splash, and the managers that live on for the rest of the process.</summary>
public static class StartupScene
{
    public static SceneObject Build()
    {
        var screen = SplashLayout.Screen(out var picture, out var progress)
            .With(new SceneObject("Black", Image.Solid(Color.Clear).As(out var black)).FullScreen());

        // The data comes first: whatever wakes after it may read the saves and the texts.
        return new SceneObject("Startup",
            new SceneObject("DataManager", new DataManager { ShowProgress = progress, _enemyAnimatorData = ["ghoul"] }),
            new SceneObject("DataContainer", new DataContainer()),
            new SceneObject("SoundManager",
                new AudioSource().As(out var effects),
                new AudioSource().As(out var music),
                new AudioSource().As(out var ambience),
                new SoundManager { _SFX_Source = effects, _BGM_Source = music, _BGMSFX_Source = ambience }),
            new SceneObject("PassiveManager",
                new UpgradeItemSprite().As(out var sprites),
                new PassiveManager { _sprite = sprites }),
            AchievementLayout.Manager(),
            PopupLayout.Create(),
            PlatformObjects.Create(),
            screen,
            new SplashManager { _bgblack = black, _splash = picture });
    }
}
