/*
 * Holds the parser for the game-wide settings and the reader for the achievement and daily task
 * CSV. Settings works on one row with named columns, like the parsers for the other tables. The
 * CSV is read by position instead: AchievementLines splits the text into string arrays,
 * Achievements drops the header, and Achievement maps columns 0 to 6 to a record. Reordering the
 * CSV columns therefore means changing the numbers in Achievement.
 */
using System.Globalization;
using nietras.SeparatedValues;

namespace Vexmaw;

/// <summary>Turns the rows of the data tables into records.</summary>
static partial class TableParser
{
    /// <summary>
    /// Some columns are named differently from their fields, for example flamewall_hp fills
    /// _hellfireHP, so search for the column string when tracing a value back to the table.
    /// </summary>
    public static GameSettings Settings(JsonFields row) => new()
    {
        _adCoolTimeSec_result = row["adCoolTimeSec_result"].Int,
        _stageJumpMax = row["stageJumpMax"].Int,
        _stageJumpPrice = row["stageJumpPrice"].Ints,
        _stopMotionTime = row["stopMotionTime"].Float,
        _playerGuardDmgRate = row["playerGuardDmgRate"].Float,
        _enemyGuardDmgRate = row["enemyGuardDmgRate"].Float,
        _playerHitInvincibleTime = row["playerHitInvincibleTime"].Float,
        _enemyWaitAfterPlayerHit = row["enemyWaitAfterPlayerHit"].Float,
        _justGuardStopMotionTime = row["justGuardStopMotionTime"].Float,
        _goldMonsterAppearRate = row["goldMonsterAppearRate"].Int,
        _adRatebuff = row["adRate_buff"].Int,
        _adRateGoldDouble = row["adRate_goldDouble"].Int,
        _counterHelperDuration = row["counterHelperDuration"].Int,
        _secretHp = row["secret_hp"].Ints,
        _secretReviveSec = row["secret_reviveSec"].Ints,
        _ghostReviveSec = row["ghost_reviveSec"].Ints,
        _hellfireHP = row["flamewall_hp"].Ints,
        _hellfireHPSecRegen = row["flamewall_hpSecRegen"].Ints,
        _hellfireReviveSec = row["flamewall_reviveSec"].Ints,
        _adsShieldCount = row["ad_shieldCount"].Int,
        _stageJumpPriceMult = row["stageJumpPriceMult"].Float,
        _finalBossID = row["finalBossID"].Text,
        _energybeamDmgMult = row["energybeamDmgMult"].Float,
    };

    /// <summary>Reads the achievements or the daily tasks, which share one CSV layout.</summary>
    public static List<AchievemantData> Achievements(string csv) => [.. AchievementLines(csv).Skip(1).Select(Achievement)];

    /// <summary>The fields of each line that is not blank, the header first.</summary>
    public static List<string[]> AchievementLines(string csv)
    {
        // The header is returned as an ordinary line, which Achievements relies on when it skips
        // one. Unescape strips the quotes around fields, and without DisableColCountCheck a line
        // with fewer columns than the first would throw.
        var options = Sep.New(',').Reader(o => o with { HasHeader = false, Unescape = true, DisableColCountCheck = true });
        using var reader = options.FromText(csv);
        var lines = new List<string[]>();
        foreach (var line in reader)
        {
            // Blank lines go before the caller skips the header, so an empty line at the top can't
            // be mistaken for it. The fields are copied to strings because a row is only valid
            // until the reader moves on.
            if (!line.Span.IsWhiteSpace())
                lines.Add(line[..].ToStringsArray());
        }
        return lines;
    }

    static AchievemantData Achievement(string[] fields)
    {
        return new AchievemantData
        {
            _index = Number(0),
            _name = Text(1),
            _desc = Text(2),
            _achievetype = UtilFuncs.GetAchieveType(Text(3)),
            _succesCount = Number(4),
            _rewardType = UtilFuncs.GetRewardType(Text(5)),
            _reward = Number(6),
        };

        // Short lines are allowed: a line with three fields still gets its index, name and
        // description, while the later texts are empty and the later numbers 0.
        string Text(int column) => column < fields.Length ? fields[column] : "";
        // Only an absent column gives 0; one that is present must hold a whole number, or
        // int.Parse throws. The invariant culture keeps the result independent of the device's
        // language.
        int Number(int column) => column < fields.Length ? int.Parse(fields[column], CultureInfo.InvariantCulture) : 0;
    }
}
