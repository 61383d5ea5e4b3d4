/*
 * Photographs startup half a second after launch, then waits for the title before loading the
 * Loading scene directly for its own picture.
 */
namespace Vexmaw.Gallery;

/// <summary>The two screens that show while something loads.</summary>
public static class SplashShots
{
    public static void Splash(Album album)
    {
        using var game = Play.Launch();
        game.Run(0.5f);
        album.Take("startup");

        game.UntilScene(SceneIndex.Title);
        Scenes.Load(SceneIndex.Loading);
        game.UntilScene(SceneIndex.Loading);
        album.Take("loading");
    }
}
