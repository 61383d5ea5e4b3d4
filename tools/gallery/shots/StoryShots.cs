/*
 * Plays boss fights and the ending scene, taking pictures at chosen moments of their animations.
 * TakeDuring waits for an animator to reach a state and time, while Ending measures from the
 * scene's load.
 */
namespace Vexmaw.Gallery;

/// <summary>The pendant, the statue and the ending.</summary>
public static class StoryShots
{
    public static void Pendant(Album album)
    {
        using var game = Play.BossFight(wave: 7);
        game.Boss.UnitDead();
        TakeDuring(game, album, GameManager.Instance._pendantsAnim, "Piece1", 0.8f, 1.5f, 2.4f);
    }

    public static void Statue(Album album)
    {
        using var game = Play.BossFight(Play.LastBossWave - 1);
        var run = GameManager.Instance;
        game.Boss.UnitDead();
        TakeDuring(game, album, run._pendantsAnim, "Piece3", 2, 2.8f, 4);
        TakeDuring(game, album, run._stoneElise, "Rise", 1.2f);
        game.Survive(2.5f);
        album.Take("plea");
        // The second UnitDead below must wait until play has resumed after the plea.
        game.Survive(() => run.gameState == E.GAMESTATE.PLAY);
        game.Survive(0.5f);
        album.Take("bargain");
        game.Boss.UnitDead();
        TakeDuring(game, album, run._stoneElise, "Unlock", 1.5f, 2.35f, 3.5f);
    }

    public static void Ending(Album album)
    {
        using var game = Play.Title();
        Scenes.Load(SceneIndex.Ending);
        game.UntilScene(SceneIndex.Ending);
        foreach (var second in (float[])[1.3f, 3, 4.9f, 13, 20, 23.5f, 32])
        {
            // Moments count from the scene's load, not from the previous picture, so they must
            // ascend; 1.3 is saved as 013.
            game.Until(() => Time.SinceSceneLoad >= second);
            album.Take($"{second * 10:000}");
        }
    }

    static void TakeDuring(Play game, Album album, Animator animator, string state, params float[] moments)
    {
        foreach (var moment in moments)
        {
            // Moments must ascend and fall within the state's length, since both conditions have
            // to hold together; Piece1 at 0.8 is saved as Piece1-08.
            game.Survive(() => animator.State == state && animator.StateTime >= moment);
            album.Take($"{state}-{moment * 10:00}");
        }
    }
}
