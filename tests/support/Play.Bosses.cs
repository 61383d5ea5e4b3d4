namespace Vexmaw.Testing;

// Short cuts to the boss fights.
public sealed partial class Play
{
    /// <summary>Stands for Baal, who is fought after the boss of the last wave before the endless one.</summary>
    public const int LastBossWave = 16;

    public EnemyBoss Boss => GameManager.Instance._enemyManager._bossEnemy;

    /// <summary>A run in which one monster is all that stands before that wave's boss.</summary>
    public static Play BeforeBoss(int wave, PlayOptions? options = null)
    {
        var game = Battle(options: options);
        var run = GameManager.Instance;
        game.UntilState(E.GAMESTATE.PLAY);
        run.gameState = E.GAMESTATE.SKIP;
        while (run.GameScore < DataManager.Instance._stageSplit[wave]._clearScore - 2)
        {
            run.IncreaseGameScore(1);
            run._enemyManager._summonCount++;
        }
        BackgroundChanger.Instance.ImageChange(-1);
        run.gameState = E.GAMESTATE.PLAY;
        game.Survive(() => run._enemyManager._enemyLive.Count > 0);
        return game;
    }

    /// <summary>The frame in which that wave's boss is summoned.</summary>
    public static Play BossEntrance(int wave, PlayOptions? options = null)
    {
        var game = wave == LastBossWave ? BossFight(wave - 1, options) : BeforeBoss(wave, options);
        if (wave == LastBossWave)
            game.Boss.UnitDead();
        else
            GameManager.Instance._enemyManager.PlayerSkillTest();
        game.Survive(() => game.Boss._live);
        return game;
    }

    /// <summary>The frame in which his entrance ends.</summary>
    public static Play BossFight(int wave, PlayOptions? options = null)
    {
        var game = BossEntrance(wave, options);
        game.Survive(() => !game.Boss._notReady);
        return game;
    }

    /// <summary>Waits with the dark gauge held empty.</summary>
    public void Survive(
        Func<bool> condition, float seconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "") =>
        Until(condition, seconds, () => GameManager.Instance._darkGauge._currentCP = 0, description);

    /// <summary>Lets so many seconds of game time pass with the dark gauge held empty.</summary>
    public void Survive(float seconds)
    {
        var end = Time.Now + seconds;
        Survive(() => Time.Now >= end, seconds: 10 + 5 * seconds);
    }
}
