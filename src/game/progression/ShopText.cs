using System.Globalization;

namespace Vexmaw;

/// <summary>How the shop and the achievements put their numbers into words.</summary>
public static class ShopText
{
    static readonly string[] StatKeys = ["TEXT_STAT_ATK", "TEXT_STAT_SPD", "TEXT_STAT_DEF"];

    /// <summary>Seven digits are all that a float has to say: 23.1, not 23.100002.</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Damage(float damage) => $"{Number(damage)} DMG";

    public static string PerSecond(float rate) => $"{Number(rate)} /s";

    public static string Percent(float percent) => $"{Number(percent)} %";

    public static string Chance(float fraction) => Percent(fraction * 100);

    public static string StatName(E.STATSTYPE stat) => Texts.Of(StatKeys[(int)stat]);

    /// <summary>What one level of a stat adds.</summary>
    public static string Increase(E.STATSTYPE stat) =>
        $"{StatName(stat)} +{Number(DataManager.Instance._upgradeData[(int)stat]._data._increaseAmount)}";

    /// <summary>The amount comes from the table, so that tuning a skill never leaves its text behind.</summary>
    public static string Describe(PassiveData passive) => Texts.Format(passive._desc, MathF.Abs(passive._amount));

    public static string Describe(AchievemantData row) => Texts.Format(row._desc, row._succesCount);
}
