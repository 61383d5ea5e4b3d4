/*
 * Turns game moments into named events with key and value pairs, and sends them through the
 * platform's analytics service. Levels and achievement counts are read from DataManager at the
 * moment of the call, so callers should update the data first if the event is to include the
 * change.
 */
namespace Vexmaw;

/// <summary>The three events that the game reports to the analytics service.</summary>
public static class AnalyticsManager
{
    static DataManager Data => DataManager.Instance;
    static IAnalytics Service => PlatformServices.Current.Analytics;

    /// <summary>
    /// The stage, score, weapon and coins come from the caller, while the levels and the play count
    /// are the current stored ones.
    /// </summary>
    public static void GameOver(string Stage, int Score, string WeaponName, int Coin) => Service.Send(
        "GameOver",
        ("OverStage", Stage),
        ("OverScore", Score),
        ("WeaponName", InKorean(WeaponName)),
        ("PlayCoin", Coin),
        ("LevelAtk", Data.PlayerAtkLv),
        ("LevelDef", Data.PlayerDefLv),
        ("LevelSpd", Data.PlayerSpeedLv),
        ("TotalPlay", Data.GetUserAchieveProgress(E.ACHIEVEMANT.PLAYCOUNT)));

    public static void UpgradeStats(E.STATSTYPE type)
    {
        (string Name, int Level)? stat = type switch
        {
            E.STATSTYPE.ATK => ("Attack", Data.PlayerAtkLv),
            E.STATSTYPE.SPD => ("Speed", Data.PlayerSpeedLv),
            E.STATSTYPE.DEF => ("Defence", Data.PlayerDefLv),
            _ => null,
        };
        // The pattern does not match null, so a type other than the three above sends nothing.
        if (stat is var (name, level))
            Service.Send("Upgrade", ("UpgradeType", name), ("UpgradeLevel", level));
    }

    public static void WeaponBuy(string name) => Service.Send(
        "WeaponBuy",
        ("WeaponName", InKorean(name)),
        ("CurrentWeaponCount", Data.GetUserAchieveProgress(E.ACHIEVEMANT.GUNUNLOCK)));

    /// <summary>One language for every player, so that the reports add up.</summary>
    static string InKorean(string textKey) => LocalTextData.GetLocalText(textKey, "ko_KR");
}
