/*
 * Checks the shipped tables against assumptions that the game makes about them, so that a careless
 * edit fails here and not in play. A new title scene is started for each test and shut down
 * afterwards, and the tables are read through the live DataManager. Nearly every test compares
 * rows with each other or with a settings value; the outfit test also sets levels and equipment
 * and reads the summed passives back. Tables refer to each other by index, key or name, so a row
 * that is added, moved or renamed usually has to be matched in another table.
 */
namespace Vexmaw.Tests;

/// <summary>What the code takes for granted about the shipped tables; whoever edits one finds out here.</summary>
public sealed class TableRulesTests : IDisposable
{
    /// <summary>
    /// Waves with a boss. The split and wave-count tables hold one entry more, for the endless part
    /// that follows.
    /// </summary>
    const int Waves = 16;
    const int KillsPerWave = 25;
    const int Tiers = 4;

    /// <summary>
    /// xUnit builds a new instance for every test, so this starts the game before each one and
    /// Dispose ends it. Settings and Data are looked up at each use and so follow the current game.
    /// </summary>
    readonly Play game = Play.Title();

    static DataManager Data => DataManager.Instance;
    static GameSettings Settings => Data._gameSettings;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryWaveEndsInItsBossAndTheLastIsEndless()
    {
        var stages = Data._stageData;
        // Comparing with the sorted, distinct list demands strictly rising scores: two stages with
        // equal clear scores would fail as surely as two in the wrong order.
        Assert.Equal(stages.Select(stage => stage._clearScore).Order().Distinct(), stages.Select(stage => stage._clearScore));
        Assert.Distinct(stages.Select(stage => stage._name));
        Assert.Equal((Waves + 1, Waves + 1), (Data._stageSplit.Count, Data._stageWaveCount.Count));

        for (int wave = 0; wave < Waves; wave++)
        {
            // The entry is the index of the wave's boss stage. For wave 0 the stage before it
            // clears at 24 kills and the boss stage at 25; for wave 1 the pair is 49 and 50.
            int boss = Data._stageWaveCount[wave];
            int score = KillsPerWave * (wave + 1);
            Assert.Equal((score - 1, score), (stages[boss - 1]._clearScore, stages[boss]._clearScore));
            // The four bosses take turns: waves 0 to 3 bring MON_BOSS1 to MON_BOSS4 and wave 4
            // starts again with MON_BOSS1. A boss stage has nothing else in its pool.
            Assert.Contains($"MON_BOSS{wave % 4 + 1}", Assert.Single(stages[boss]._stagePoolData)._key);
            // The split entry names the stage right after the boss, where the next wave begins.
            Assert.Equal(stages[boss + 1]._name, Data._stageSplit[wave]._stageSplit);
        }

        // Just one stage follows the last boss. Its clear score is out of practical reach, and the
        // final split entry matches no stage name, so no further split is found.
        Assert.Equal(stages.Count - 2, Data._stageWaveCount[Waves - 1]);
        Assert.True(stages[^1]._clearScore >= 100_000);
        Assert.DoesNotContain(stages, stage => stage._name == Data._stageSplit[^1]._stageSplit);
        // 25 * 15 = 375, the score at which the last wave with a boss begins.
        Assert.Equal(KillsPerWave * (Waves - 1), Settings._stageJumpMax);
    }

    [Fact]
    public void PoolsNameRealEnemiesOfEveryBody()
    {
        Assert.All(Data._stageData, stage => Assert.Equal(1, stage._stagePoolData.Sum(entry => entry._ratio), 0.001));
        var pooled = Data._stageData.SelectMany(stage => stage._stagePoolData).Select(entry => entry._key).ToList();
        // Equality works both ways: a pool can't name an unknown enemy, and an enemy that no pool
        // names fails too. The final boss is the one exception, since it stands in no pool.
        Assert.Equal(Data._enemyData.Keys.Except([Settings._finalBossID]).Order(), pooled.Distinct().Order());
        Assert.Equal(Waves, pooled.Count(key => key.Contains("MON_BOSS")));
        Assert.Contains("ELISE", Data._enemyData[Settings._finalBossID]._name);

        string[] namedBodies = ["GUARDIAN", "SWIFTER", "WITCH", "TANKER", "GOLD"];
        // FindIndex gives -1 for a key with none of these words, so all other bodies fall into one
        // extra group. That is why the count below is the number of names plus one.
        var bodies = pooled.Where(key => !key.Contains("MON_BOSS")).Distinct()
            .GroupBy(key => Array.FindIndex(namedBodies, key.Contains));
        Assert.Equal(namedBodies.Length + 1, bodies.Count());
        // Variants of one body must differ in their sequences, not just in their numbers: at least
        // two rhythms are needed per group.
        Assert.All(bodies, variants => Assert.True(variants.Select(RhythmOf).Distinct().Count() > 1));

        Assert.All(Data._enemyData.Values, enemy =>
        {
            Assert.InRange(enemy._minGold, 1, enemy._maxGold);
            Assert.NotEmpty(Data.GetEnemySeqData(enemy._aiSeq));
        });
        // These lists hold one value for each tier, so adding a tier means extending all six.
        Assert.All([Settings._secretHp, Settings._secretReviveSec, Settings._ghostReviveSec, Settings._hellfireHP,
            Settings._hellfireHPSecRegen, Settings._hellfireReviveSec], values => Assert.Equal(Tiers, values.Count));

        // Joins the state names and times of a row's sequence into one string, so two rows have
        // the same rhythm only when both steps and timing agree.
        static string RhythmOf(string key) =>
            string.Concat(Data.GetEnemySeqData(Data._enemyData[key]._aiSeq).Select(step => step._stateName + step._stateTime));
    }

    [Fact]
    public void TheFirstStageServesTheLesson()
    {
        // The product of health and stage multiplier is what counts, so changing either can break
        // the range. The upper end lets one skill shot kill; the lower leaves room for three full
        // reloads of single hits.
        var stage = Data._stageData[0];
        Assert.All(stage._stagePoolData.Select(entry => Data._enemyData[entry._key]), enemy =>
        {
            // The lesson's hits take 1 point each and its skill shot 1000.
            Assert.InRange(enemy._hp * stage._enemyHpMult, 3 * Data._playerData._skillShotReloadCount, 1000);
            Assert.DoesNotContain("WITCH", enemy._name);
            // "PreAttack" doesn't start with "Attack", so the wind-up isn't counted: the sequence
            // holds exactly one blow.
            Assert.Single(Data.GetEnemySeqData(enemy._aiSeq), step => step._stateName.StartsWith("Attack"));
        });
    }

    [Fact]
    public void TheHerosStatesRankInOrder()
    {
        // Each inner array is a group that must share a single rank, and the groups are listed
        // from lowest to highest. A missing state throws at the lookup.
        string[][] rising =
        [
            ["Idle"], ["Attack1", "Attack2", "Attack3", "Attack4", "Attack5", "Critical1", "Critical2"], ["CounterAttack"],
            ["SAttack1"], ["Guard"], ["Damaged"], ["JumpUp"], ["JumpDown"], ["SkipAction"], ["DeadCRPT"],
        ];
        var states = Data._playerData._dicStateData;
        var ranks = rising.Select(keys => Assert.Single(keys.Select(key => states[key]._rank).Distinct())).ToList();

        // Strictly rising, so no two groups may tie.
        Assert.Equal(ranks.Distinct().Order(), ranks);
        Assert.Equal(0, states["Idle"]._stateChangeTime);
        Assert.InRange(Data._playerData._maxSkillShotBullet, 1, 3);
        Assert.True(Settings._playerHitInvincibleTime > 0.3f);
    }

    [Fact]
    public void PassivesHelpInEveryOutfit()
    {
        var hero = Data._playerData;
        // The sign rule goes both ways: FASTSKILLMOTION must be negative, because it shortens, and
        // no other type may be.
        Assert.All(Data._passiveData.Values,
            skill => Assert.Equal(skill._type == E.PASSIVETYPE.FASTSKILLMOTION, skill._amount < 0));

        // "second_cp_down" adds to the counters' damage and leaves the dark gauge alone, so it has to say so.
        var skills = Data._passiveData.Values.ToLookup(skill => skill._type, skill => skill._desc);
        Assert.All(skills[E.PASSIVETYPE.CPDOWN], text => Assert.Contains(text, skills[E.PASSIVETYPE.COUNTERDAMAGE]));

        // Full levels are the worst case for the defence limit below.
        Data.PlayerAtkLv = Data.PlayerSpeedLv = Data.PlayerDefLv = DataManager.MaxStatLevel;
        float perLevel = Data._upgradeData[(int)E.UPGRADE.DEFENCE]._data._increaseAmount;
        float defence = hero._defence + DataManager.MaxStatLevel * perLevel;
        // Counts through every pair of weapon and costume: the quotient is the weapon and the
        // remainder the costume. With 6 costumes, outfit 8 is weapon 1 with costume 2.
        for (int outfit = 0; outfit < Data._weaponData.Count * Data._costumeData.Count; outfit++)
        {
            (Data.PlayerEquipID, Data.PlayerCostumeID) = Math.DivRem(outfit, Data._costumeData.Count);
            var sum = PassiveManager.Instance.GetPassiveData();
            // Bounds on the summed passives: one plus the motion change stays above zero, the
            // attack rate stays above 1 after the speed-up, the reload still needs hits, and
            // defence stays under 100.
            Assert.True(sum._fastSkillMotion > -1);
            Assert.True(sum._spdUpAfterJguard < hero._attackRate - 1);
            Assert.True(sum._reloadHitDecrease < hero._skillShotReloadCount);
            Assert.True(defence * (1 + sum._totalDefUp) < 100);
        }
    }

    [Fact]
    public void TheShopHasItsProductsAndTheSavesARowForEach()
    {
        Assert.True(Data._weaponData.Count >= 12 && Data._costumeData.Count >= 6);
        Assert.All(["wep_uq_6", "wep_le_3", "wep_le_10"], id => Assert.Equal(E.UNLOCKTYPE.IAP, WeaponOf(id)._type));
        Assert.Equal(E.UNLOCKTYPE.PACKAGE, WeaponOf("package_wep")._type);
        // The wing package points at the last costume by index, so a new costume has to go in
        // before it. Row 0 is free and the rows between cost coins.
        Assert.Equal(Data._costumeData.Count - 1, Data._inAppWeaponData["package_wing"].index);
        Assert.Equal(E.COSTUMETYPE.FREE, Data._costumeData[0]._type);
        Assert.All(Data._costumeData[1..^1], costume => Assert.Equal(E.COSTUMETYPE.COIN, costume._type));

        Assert.Equal([15, 15, 15], Data._upgradePrice.Select(prices => prices._data.Count));
        // Each of the three stats unlocks exactly three skills below level 15; steps at 15 or
        // above aren't counted.
        Assert.Equal([3, 3, 3], Data._upgradeData.Select(stat => stat._data._skillUnlock.Count(step => step._unlockLevel < 15)));

        // Asking for every index also proves that the saved data has an entry for each row. The
        // flag is false for row 0 alone.
        Assert.All(Data._weaponData.Index(), row => Assert.Equal(row.Index > 0, Data.GetItemData(row.Index)));
        Assert.All(Data._costumeData.Index(), row => Assert.Equal(row.Index > 0, Data.GetCostumeData(row.Index)));
        Assert.All(Data._achieveData, row => Assert.False(Data.GetAchieveSuccess(row._index)));

        static WeaponData WeaponOf(string productId) => Data._weaponData[Data._inAppWeaponData[productId].index];
    }

    [Fact]
    public void EveryAchievementCanBeReached()
    {
        var rows = Data._achieveData;
        Assert.True(rows.Count >= 40);
        // _index must equal the row's position, so a row can't be inserted without renumbering
        // those after it.
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(row => row._index));
        Assert.All(rows, row => Assert.Equal(E.REWARDTYPE.GOLD, row._rewardType));
        Assert.Equal(E.ACHIEVEMANT.KILLCOUNTE, rows[^1]._achievetype);

        var counts = rows[..^1].ToLookup(row => row._achievetype, row => row._succesCount);
        // KILLCOUNTE is kept to the last row, which is left out of the lookup, and GUARD may not
        // appear at all.
        Assert.All(counts, tiers => Assert.True(tiers.Key is <= E.ACHIEVEMANT.KILLCOUNTD and not E.ACHIEVEMANT.GUARD));
        Assert.All(counts.Where(tiers => tiers.Key < E.ACHIEVEMANT.KILLCOUNTA),
            tiers => Assert.Equal(tiers.Distinct().Order(), tiers));
        // Walks the enum by number, so the boss types must stay consecutive. Each has four rows
        // with a goal of one.
        for (var boss = E.ACHIEVEMANT.KILLCOUNTA; boss <= E.ACHIEVEMANT.KILLCOUNTD; boss++)
            Assert.Equal([1, 1, 1, 1], counts[boss]);
        // Goals can't exceed what there is to do: three stats with MaxStatLevel upgrades each, and
        // as many unlocks as there are weapons sold for gold.
        Assert.True(counts[E.ACHIEVEMANT.UPGRADECOUNT].Max() <= 3 * DataManager.MaxStatLevel);
        Assert.True(counts[E.ACHIEVEMANT.GUNUNLOCK].Max() <= Data._weaponData.Count(weapon => weapon._type == E.UNLOCKTYPE.GOLD));
    }

    [Fact]
    public void AFinishedPlayerCanStillDoEveryDailyTask()
    {
        // Upgrades and unlocks run out, so a daily task of such a type could become impossible.
        // These types can be repeated without end.
        E.ACHIEVEMANT[] repeatable =
        [
            E.ACHIEVEMANT.PLAYCOUNT, E.ACHIEVEMANT.KILLCOUNTTOTAL, E.ACHIEVEMANT.GOLDEARN, E.ACHIEVEMANT.SKILLSHOT,
            E.ACHIEVEMANT.JUSTGUARD, E.ACHIEVEMANT.SUPERGUARD, E.ACHIEVEMANT.ADVIEW, E.ACHIEVEMANT.CREDIT,
        ];
        Assert.True(Data._dailyAchieveData.Count >= 10);
        Assert.All(Data._dailyAchieveData, task => Assert.Equal(E.REWARDTYPE.COIN, task._rewardType));
        Assert.All(Data._dailyAchieveData, task => Assert.Contains(task._achievetype, repeatable));
    }

    [Fact]
    public void EveryTextThatATableNamesExistsInBothLanguages()
    {
        // Gathers the text keys of talk, weapons, costumes, passives and both achievement tables.
        // A key fails if either language returns an empty text.
        string[] keys =
        [
            .. Data._talkData.Values.SelectMany(lines => lines),
            .. Data._weaponData.SelectMany(row => new[] { row._name, row._desc }),
            .. Data._costumeData.SelectMany(row => new[] { row._name, row._desc }),
            .. Data._passiveData.Values.SelectMany(row => new[] { row._name, row._desc }),
            .. Data._achieveData.Concat(Data._dailyAchieveData).SelectMany(row => new[] { row._name, row._desc }),
        ];
        Assert.DoesNotContain(keys,
            key => LocalTextData.GetLocalText(key, "en_US") == "" || LocalTextData.GetLocalText(key, "ko_KR") == "");
    }
}
