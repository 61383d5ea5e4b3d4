/*
 * Proves that a loaded set of tables fits together, so that code using it can index and look up
 * without testing again. Check takes a DataManager whose tables are already read and walks them
 * one after another, comparing numbers with ranges and following ids from one table into the next.
 * The helpers funnel failures into Require, which throws an InvalidDataException naming a table
 * and a row, so the first fault ends the pass and a normal return means that the set held. Nothing
 * is written to the data.
 */
namespace Vexmaw;

/// <summary>
/// Looks at a whole set of tables before any of it is used. The readers forgive what the built-in tables never hold;
/// a downloaded set is outside input, and one wrong row would otherwise stop a routine in the middle of a run.
/// </summary>
static class TableCheck
{
    const int AchievementColumns = 7;
    /// <summary>
    /// The boss lists in the settings hold one value per tier; CheckSettings uses this to turn the
    /// number of waves into the length those lists need.
    /// </summary>
    const int WavesPerTier = 4;
    const int SkillGaugeBullets = 3;

    // A served number past these is a mistake, not a change of balance: the shipped tables stay a hundred times below
    // them, and a run's gold and coins stop at the largest number long before a drop or a price of this size matters.
    const int MostGold = 1_000_000;
    /// <summary>
    /// Bounds counts rather than gold: an achievement's target and the longest stage skip.
    /// </summary>
    const int MostCount = 10_000_000;

    // The store products that the start-up registers and the weapon table has to sell; the last is a costume's.
    static readonly string[] weaponProducts = ["wep_le_10", "wep_le_3", "wep_uq_6", "package_wep"];
    /// <summary>
    /// Looked up by its key in the store map rather than among the weapons, and reported against
    /// the costume table.
    /// </summary>
    const string CostumeProduct = "package_wing";

    // The states that the hero takes, whose ranks decide which may break into which.
    static readonly string[] heroStates =
    [
        "Idle", "Attack1", "Attack2", "Attack3", "Attack4", "Attack5", "Critical1", "Critical2", "CounterAttack", "SAttack1",
        "Guard", "Damaged", "JumpUp", "JumpDown", "SkipAction", "DeadCRPT",
    ];

    /// <summary>
    /// The achievement table comes twice, parsed in data and as raw text, because the shape of its
    /// lines can only be judged before parsing. Names and descriptions are looked up in
    /// LocalTextData, so the texts must be loaded before this is called.
    /// </summary>
    public static void Check(DataManager data, string achievementCsv)
    {
        CheckPlayer(data, data._playerDataAsset.FileName);
        CheckEnemies(data, data._enemyDataAsset.FileName, data._enemyseqDataAsset.FileName);
        CheckStages(data, data._stageDataAsset.FileName);
        CheckUpgrades(data, data._upgradeDataAsset.FileName);
        CheckWeapons(data, data._weaponDataAsset.FileName);
        CheckPassives(data, data._passiveSkillDataAsset.FileName, data._costumeDataAsset.FileName);
        CheckTalk(data, data._talkDataAsset.FileName);
        CheckAchievements(data, data._achieveDataAsset.FileName, achievementCsv);
        CheckSettings(data, data._gameSettingDataAsset.FileName);
    }

    static void CheckPlayer(DataManager data, string file)
    {
        var hero = data._playerData;
        // Zero defence passes and 100 does not: the upper bound is exclusive.
        Require(hero._hp > 0 && hero._attack >= 0 && hero._defence is >= 0 and < 100, file, 0, "hp, damage or defence");
        // The critical rate is a fraction, so 0.25 passes and 25 is refused.
        Require(hero._attackRate > 0 && hero._critRate is >= 0 and <= 1 && hero._critDmgMult >= 0, file, 0, "the attack rate");
        Require(hero._justGuardTime >= 0 && hero._counterAttackDmgMult >= 0 && hero._superCcounterAttackDmgMult >= 0
            && hero._attackCP >= 0 && hero._counterAttackCPMult >= 0 && hero._skillShotDmgMult >= 0
            && hero._skillShotStunTime >= 0, file, 0, "a negative number");
        Require(hero._skillShotReloadCount >= 1 && hero._maxSkillShotBullet is >= 1 and <= SkillGaugeBullets, file, 0,
            "the skill shots");
        // Further states in the map are allowed; only a missing one fails.
        foreach (string key in heroStates)
            Require(hero._dicStateData.ContainsKey(key), file, 0, $"no state {key}");
    }

    static void CheckEnemies(DataManager data, string file, string sequenceFile)
    {
        foreach (var (row, enemy) in data._enemyData.Values.Index())
        {
            Require(enemy._hp > 0 && enemy._attack >= 0 && enemy._appearWaitingTime >= 0, file, row, $"{enemy._name}'s numbers");
            // Equal bounds are a fixed drop, and 0 to 0 is no gold at all; a minimum above the
            // maximum leaves no range to draw from.
            Require(IsGold(enemy._minGold) && IsGold(enemy._maxGold) && enemy._minGold <= enemy._maxGold, file, row,
                $"{enemy._name}'s gold drop");
            Require(enemy._animatorIndex >= 0 && enemy._animatorIndex < data._enemyAnimatorData.Count, file, row,
                $"{enemy._name}'s animator index");
            // An unknown sequence id and a sequence without steps fail alike, since the enemy
            // would have nothing to act out. The lookup stands first because the step count can be
            // read only once it succeeds.
            Require(data._enemySeqData.TryGetValue(enemy._aiSeq, out var sequence) && sequence._seq.Count > 0, sequenceFile, row,
                $"no steps for the sequence {enemy._aiSeq}");
        }
        // Goes by the list of sequence ids, not by the enemies, so a listed sequence that no enemy
        // uses is checked too. The indexer needs each listed id to be in the map.
        foreach (var (row, id) in data._seqKey.Index())
        {
            Require(data._enemySeqData[id]._seq.TrueForAll(step => step._stateTime >= 0 && step._stateTime_range >= 0),
                sequenceFile, row, $"a negative time in {id}");
        }
    }

    static void CheckStages(DataManager data, string file)
    {
        var (stages, splits, ends) = (data._stageData, data._stageSplit, data._stageWaveCount);
        var balance = data._stageBalanceData;
        Require(balance._maxCP > 0 && balance._hitCP >= 0 && balance._enemyRegenCooltimeDecreaseMult >= 0
            && balance._initialEnemyRegenCooltime >= 0 && balance._minEnemyRegeonCooltime >= 0
            && balance._justGuardAttackDamage >= 0, file, 0, "the balance");

        // A wave is ordinary stages and a boss stage, and the last wave runs on without one.
        Require(stages.Count >= 2, file, stages.Count, "a run needs a wave and a stage after it");
        Require(splits.Count >= 2, file, splits.Count, "a run needs a wave and the endless one after it");
        for (int row = 0; row < stages.Count; row++)
        {
            var stage = stages[row];
            // Scores must rise strictly, so two stages ending at 50 fail. Row 0 has no
            // predecessor, and the test on the row keeps the index from going to -1.
            Require(row == 0 || stage._clearScore > stages[row - 1]._clearScore, file, row, "the clear scores do not rise");
            Require(stage._clearScore > 0 && stage._attackCP >= 0 && stage._secondCP >= 0 && stage._enemyHpMult > 0
                && stage._enemyRegenCoolTime > 0, file, row, $"{stage._name}'s numbers");
            Require(stage._stagePoolData.Count > 0, file, row, $"{stage._name} has no pool");
            // Single entries may weigh nothing: ratios 0 and 3 pass, 0 and 0 fail. Ratios -1 and 3
            // pass this sum too, and are caught by the test on each entry below.
            Require(stage._stagePoolData.Sum(entry => entry._ratio) > 0, file, row, $"{stage._name}'s pool has no weight");
            foreach (var entry in stage._stagePoolData)
            {
                Require(data._enemyData.ContainsKey(entry._key), file, row, $"no enemy {entry._key}");
                Require(entry._ratio >= 0 && entry._killCP >= 0, file, row, $"{entry._key}'s ratio or kill drain");
            }
        }

        // Equal lengths also let the loop below use one wave number for both lists.
        Require(ends.Count == splits.Count, file, ends.Count, "a split's clear score is no stage's");
        // Each entry of ends is the position of a wave's boss stage. With 4 in ends[0], stages 0
        // to 3 are ordinary, 4 is the boss's, and stage 5 must bear the name in splits[0]. The
        // last split is left out because its wave has no boss.
        for (int wave = 0; wave < splits.Count - 1; wave++)
        {
            // Must come before the name test, which reads the stage after the boss and would run
            // off the list without this bound.
            Require(ends[wave] >= 1 && ends[wave] + 1 < stages.Count, file, wave, "a wave has no ordinary stage or none follows");
            Require(stages[ends[wave] + 1]._name == splits[wave]._stageSplit, file, wave,
                $"the split {splits[wave]._stageSplit} does not name the stage after the wave");
        }
    }

    static void CheckUpgrades(DataManager data, string file)
    {
        // The enum's closing member doubles as the count: DAMAGE, SPEED and DEFENCE are 0 to 2, so
        // this is 3.
        const int Stats = (int)E.UPGRADE.MAX_UPGRADE;
        Require(data._upgradeData.Count == Stats && data._upgradePrice.Count == Stats, file, 0, "one row for each stat");
        for (int stat = 0; stat < Stats; stat++)
        {
            var prices = data._upgradePrice[stat]._data;
            // Prices are looked up by current level, so a list shorter than the level cap would
            // run out before the stat is full. A longer list passes, but its extra prices must be
            // in range as well.
            Require(prices.Count >= DataManager.MaxStatLevel && prices.TrueForAll(IsGold), file, stat, "the prices");
            var unlocks = data._upgradeData[stat]._data._skillUnlock;
            Require(data._upgradeData[stat]._data._increaseAmount >= 0 && unlocks.Count >= 2, file, stat, "the unlocks");
            foreach (var step in unlocks)
                Require(data._passiveData.ContainsKey(step._passive), file, stat, $"no passive skill {step._passive}");
        }
    }

    static void CheckWeapons(DataManager data, string file)
    {
        Require(data._weaponData.Count > 0, file, 0, "no weapon");
        foreach (var (row, weapon) in data._weaponData.Index())
        {
            Require(IsGold(weapon._unlockGoldPrice) && weapon._damage >= 0, file, row, $"{weapon._id}'s price or damage");
            RequireSaveName(weapon._id, file, row);
            // Channels beyond the third are optional, but held to the same range when present.
            Require(weapon._rgb.Length >= 3 && Array.TrueForAll(weapon._rgb, channel => channel is >= 0 and <= 255), file, row,
                $"{weapon._id}'s colour");
            RequireTexts(file, row, weapon._name, weapon._desc);
            foreach (var passive in weapon._passive)
                Require(data._passiveData.ContainsKey(passive), file, row, $"no passive skill {passive}");
        }
        foreach (var product in weaponProducts)
        {
            // No single row is at fault when a product is missing, so the row reported is one past
            // the last weapon.
            Require(data._weaponData.Exists(weapon => weapon._unlockIAPCode == product), file, data._weaponData.Count,
                $"no weapon sells {product}");
        }
        Require(data._inAppWeaponData.ContainsKey(CostumeProduct), data._costumeDataAsset.FileName, 0, $"no {CostumeProduct}");
    }

    static void CheckPassives(DataManager data, string file, string costumeFile)
    {
        foreach (var (row, skill) in data._passiveData.Values.Index())
            RequireTexts(file, row, skill._name, skill._desc);
        foreach (var (row, costume) in data._costumeData.Index())
        {
            RequireSaveName(costume._id, costumeFile, row);
            Require(IsGold(costume._unlockPrice), costumeFile, row, $"{costume._id}'s price");
            foreach (var passive in costume._passive)
                Require(data._passiveData.ContainsKey(passive), costumeFile, row, $"no passive skill {passive}");
        }
    }

    /// <summary>An id names the row of a save table, and a snapshot with a longer cell than that is refused.</summary>
    static void RequireSaveName(string id, string file, int row) =>
        Require(id.Length is > 0 and <= DataClass.LongestCell, file, row, "the id is empty or too long for the saves");

    static void CheckTalk(DataManager data, string file)
    {
        foreach (var (group, lines) in data._talkData)
        {
            // A group past the end of the known counts gets a minimum of 0, so extra groups pass
            // here. Lines beyond the minimum are welcome, but each still needs its text.
            Require(lines.Count >= UIManager.TalkLineCounts.ElementAtOrDefault(group), file, group, "too few lines");
            RequireTexts(file, group, [.. lines]);
        }
    }

    static void CheckAchievements(DataManager data, string file, string csv)
    {
        // The header is skipped before numbering, so row 0 is the first achievement, as in the
        // loop over the parsed rows.
        foreach (var (row, fields) in TableParser.AchievementLines(csv).Skip(1).Index())
        {
            // A quote mark or line break left inside a cell is refused along with a wrong number
            // of cells, so a line that was split badly does not pass for a row.
            Require(fields.Length == AchievementColumns && !Array.Exists(fields, field => field.Contains('"') || field.Contains('\n')),
                file, row, "the row is not whole");
        }

        var rows = data._achieveData;
        Require(rows.Count > 0, file, 0, "no achievement");
        foreach (var (row, achievement) in rows.Index())
        {
            Require(achievement._index == row, file, row, "the index is not the row's position");
            // The last row is exempt from needing a counter; any other row must watch one below
            // CounterCount, or its progress could not move.
            Require(row == rows.Count - 1 || (int)achievement._achievetype < AchievemantManager.CounterCount, file, row,
                "no counter reaches it");
            Require(achievement._succesCount is > 0 and <= MostCount && achievement._reward >= 0, file, row,
                "the count or the reward");
            // The reward's meaning depends on its type: an amount for gold and coins, a table
            // position for a weapon or costume. With 12 weapons, 11 passes and 12 fails, while 0
            // is the first weapon. Negative values are already refused above, and a type without a
            // case fails.
            Require(achievement._rewardType switch
            {
                E.REWARDTYPE.GOLD or E.REWARDTYPE.COIN => IsGold(achievement._reward),
                E.REWARDTYPE.GUN => achievement._reward < data._weaponData.Count,
                E.REWARDTYPE.COSTUME => achievement._reward < data._costumeData.Count,
                _ => false,
            }, file, row, "the reward");
            RequireTexts(file, row, achievement._name, achievement._desc);
        }
    }

    static void CheckSettings(DataManager data, string file)
    {
        var settings = data._gameSettings;
        // The last split has no boss, so the highest boss wave is Count - 2, counted from 0, and
        // whole division gives its tier. Two to five splits need 1 value per list; six have boss
        // waves 0 to 4, and wave 4 opens a second tier, so they need 2.
        int tiers = (data._stageSplit.Count - 2) / WavesPerTier + 1;
        foreach (var perTier in (List<int>[])[settings._secretHp, settings._secretReviveSec, settings._ghostReviveSec,
                     settings._hellfireHP, settings._hellfireHPSecRegen, settings._hellfireReviveSec])
            Require(perTier.Count >= tiers && perTier.TrueForAll(value => value >= 0), file, 0, "a boss list is short");
        Require(data._enemyData.ContainsKey(settings._finalBossID), file, 0, $"no enemy {settings._finalBossID}");
        // The product is the dearest skip by the multiplier: 200 stages at 500 make 100,000 and
        // pass, 2,000 at 600 make 1,200,000 and fail.
        Require(settings._stageJumpPrice.TrueForAll(IsGold) && settings._stageJumpMax is >= 0 and <= MostCount
            && settings._stageJumpPriceMult >= 0 && IsGold(settings._stageJumpMax * settings._stageJumpPriceMult), file, 0,
            "the stage skip");
        Require(settings._adCoolTimeSec_result >= 0 && settings._stopMotionTime >= 0 && settings._playerGuardDmgRate >= 0
            && settings._enemyGuardDmgRate >= 0 && settings._playerHitInvincibleTime >= 0
            && settings._enemyWaitAfterPlayerHit >= 0 && settings._justGuardStopMotionTime >= 0
            && settings._goldMonsterAppearRate >= 0 && settings._adRatebuff >= 0 && settings._adRateGoldDouble >= 0
            && settings._counterHelperDuration >= 0 && settings._adsShieldCount >= 0 && settings._energybeamDmgMult >= 0,
            file, 0, "a negative number");
    }

    /// <summary>An amount of gold or coins that a price, a drop or a reward may name.</summary>
    static bool IsGold(int amount) => amount is >= 0 and <= MostGold;

    /// <summary>
    /// Takes the computed skip price without a cast, which would drop the fraction and let an
    /// amount just above the limit through.
    /// </summary>
    static bool IsGold(float amount) => amount is >= 0 and <= MostGold;

    static void RequireTexts(string file, int row, params string[] keys)
    {
        foreach (var key in keys)
            Require(LocalTextData.HasText(key), file, row, $"no text {key}");
    }

    /// <summary>
    /// The reason is built before the call even when the check holds, so expressions inside it must
    /// be valid in both cases.
    /// </summary>
    static void Require(bool holds, string file, int row, string reason)
    {
        if (!holds)
            throw new InvalidDataException($"{file}, row {row}: {reason}");
    }
}
