/*
 * Turns single rows of the battle tables into records: the player and its states, enemies,
 * sequence steps, stage balance, stages and stage splits. Each parser copies named columns into a
 * new record, and the accessor it picks, such as Int, Float or Text, decides the conversion. The
 * column strings are the contract with the data, so a field can be renamed freely but its column
 * can't. Nested lists go through List, which runs a parser on each entry. WaveEnds works on
 * finished records instead, so Stage and Split must have run before it.
 */
namespace Vexmaw;

static partial class TableParser
{
    /// <summary>
    /// Takes two sources: row holds the player's own numbers, while states holds the list that
    /// PlayerState parses entry by entry. The states are keyed by name, and ToDictionary throws on
    /// a repeated name, so a duplicate stops the load instead of hiding a state.
    /// </summary>
    public static PlayerData Player(JsonFields row, JsonFields states) => new()
    {
        _dicStateData = states.List(PlayerState).ToDictionary(state => state._name),
        _direction = row["direction"].Direction,
        _hp = row["hp"].Float,
        _attack = row["damage"].Float,
        _defence = row["defence"].Float,
        _attackRate = row["attackRate"].Float,
        _critRate = row["critRate"].Float,
        _critDmgMult = row["critDmgMult"].Float,
        _justGuardTime = row["justGuardTime"].Float,
        _counterAttackDmgMult = row["counterAttackDmgMult"].Float,
        _superCcounterAttackDmgMult = row["superCcounterAttackDmgMult"].Float,
        _attackCP = row["attackCP"].Float,
        _counterAttackCPMult = row["counterAttackCPMult"].Float,
        _skillShotDmgMult = row["skillShotDmgMult"].Float,
        _skillShotStunTime = row["skillShotStunTime"].Float,
        _skillShotReloadCount = row["skillShotReloadCount"].Int,
        _maxSkillShotBullet = row["maxSkillShotBullet"].Int,
        _testatklv = row["level_atk"].Int,
        _testspdlv = row["level_spd"].Int,
        _testdeflv = row["level_def"].Int,
    };

    public static EnemyData Enemy(JsonFields row)
    {
        // Read once because both bounds come from the same list: [5, 9] gives a minimum of 5 and a
        // maximum of 9, and an empty list gives 0 for both.
        var goldDrop = row["goldDrop"].Ints;
        return new EnemyData
        {
            _name = row["type"].Text,
            _direction = row["direction"].Direction,
            _hp = row["hp"].Float,
            _attack = row["damage"].Int,
            _appearWaitingTime = row["appearWaitingTime"].Float,
            _animatorIndex = row["animatorIndex"].Int,
            _command = row["command"].Text,
            _aiSeq = row["aiSeq"].Text,
            _minGold = goldDrop.Count > 0 ? goldDrop[0] : 0,
            _maxGold = goldDrop.Count > 0 ? goldDrop[1] : 0,
            _color = row["color"].Text,
        };
    }

    public static Sequence Step(JsonFields row) => new()
    {
        _stateName = row["stateName"].Text,
        _stateTime = row["stateTime"].Float,
        _stateTime_range = row["stateTimeRange"].Float,
        _seqSplit = row["seqSplit"].Flag,
    };

    public static StageBalanceData StageBalance(JsonFields row) => new()
    {
        _initialEnemyRegenCooltime = row["initialEnemyRegenCooltime"].Int,
        _enemyRegenCooltimeDecreaseMult = row["enemyRegenCooltimeDecreaseMult"].Float,
        _minEnemyRegeonCooltime = row["minEnemyRegeonCooltime"].Int,
        _maxCP = row["maxCP"].Float,
        _hitCP = row["hitCP"].Float,
        _justGuardAttackDamage = row["justGuardAttackDamage"].Int,
    };

    /// <summary>
    /// WaveEnds compares this clearScore with the one Stage reads, so the two tables must carry
    /// equal numbers for a split to take effect.
    /// </summary>
    public static StageGoldMonster Split(JsonFields row) => new()
    {
        _clearScore = row["clearScore"].Int,
        _stageSplit = row["stageSplit"].Text,
    };

    /// <summary>
    /// The enemy pool is nested in the stage's own row, so each entry is parsed inline and keeps
    /// its order in the list.
    /// </summary>
    public static StageData Stage(JsonFields row) => new()
    {
        _name = row["name"].Text,
        _clearScore = row["clearScore"].Int,
        _attackCP = row["attackCP"].Float,
        _secondCP = row["secondCP"].Float,
        _enemyHpMult = row["enemyHpMult"].Float,
        _enemyRegenCoolTime = row["enemyRegenCooltime"].Float,
        _stagePoolData = row["enemyPoolData"].List(entry => new StagePoolData
        {
            _key = entry["type"].Text,
            _ratio = entry["ratio"].Float,
            _killCP = entry["killCP"].Float,
        }),
    };

    /// <summary>The positions of the stages that end a wave; stages past the last split end none.</summary>
    public static List<int> WaveEnds(List<StageData> stages, List<StageGoldMonster> splits)
    {
        var ends = new List<int>();
        // ends.Count doubles as the index of the next split to find, so the loop stops once each
        // split is matched, and splits[ends.Count] stays in range.
        for (int i = 0; i < stages.Count && ends.Count < splits.Count; i++)
        {
            // Only the next unmatched split is compared, so splits must follow stage order. Stage
            // scores 10, 20, 30, 40 with splits 20, 40 give [1, 3]; with splits 25, 40 the 25 is
            // never met, the 40 is never tried, and the result is empty.
            if (stages[i]._clearScore == splits[ends.Count]._clearScore)
                ends.Add(i);
        }
        return ends;
    }

    static PlayerStateData PlayerState(JsonFields row) => new()
    {
        _name = row["name"].Text,
        _animName = row["animName"].Text,
        _rank = row["rank"].Int,
        _stateOverTime = row["stateOverTime"].Float,
        _stateChangeTime = row["stateChangeableTime"].Float,
    };
}
