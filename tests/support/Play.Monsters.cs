namespace Vexmaw.Testing;

public sealed partial class Play
{
    const float Never = 1e6f;

    /// <summary>The monster of the first stage, the one that most scenes are played against.</summary>
    public const string Guardian = "MON_GUARDIAN_1";

    public static EnemyManager Enemies => GameManager.Instance._enemyManager;

    /// <summary>A step of a monster's sequence; without a time it lasts as long as its clip.</summary>
    public static Sequence Act(string state, float seconds = 0) => new() { _stateName = state, _stateTime = seconds };

    /// <summary>A run whose clock stands still, with idle monsters of these rows in its lanes and no others due.</summary>
    public static Play Facing(params string[] rows) => Facing(kills: 0, rows);

    public static Play Facing(int kills, params string[] rows)
    {
        var arrange = () => HoldTheStages(rows[0]);
        var game = kills > 0 ? AtKills(kills, arrange) : Battle(options: new() { Arrange = arrange });
        game.Until(() => Enemies._enemyLive.Count > 0);
        foreach (var row in rows.Skip(1))
        {
            HoldTheStages(row);
            Enemies.SummonEnemyNoExist();
        }
        game.Run(seconds: 1);
        return game;
    }

    /// <summary>Makes an idle monster act out these steps at once, and then stand idle again.</summary>
    public static void Direct(CBaseEmemy enemy, params Sequence[] steps)
    {
        enemy._aiSeqData = [.. steps, Act("Idle", Never)];
        enemy._aiState = enemy._aiSeqData.Count - 1;
        enemy.EnemyMove();
    }

    static void HoldTheStages(string row)
    {
        var data = DataManager.Instance;
        data._enemySeqData[data._enemyData[row]._aiSeq]._seq = [Act("Idle", Never)];
        foreach (var stage in data._stageData)
        {
            stage._stagePoolData = [new StagePoolData { _key = row, _ratio = 1, _killCP = 3 }];
            (stage._secondCP, stage._enemyRegenCoolTime) = (0, Never);
        }
    }
}
