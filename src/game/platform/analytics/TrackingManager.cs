/*
 * Gives the game fixed places to report progress, gold and purchases, each with an empty body.
 * Arguments are still evaluated at the call, so an expression with side effects there would still
 * act.
 */
namespace Vexmaw;

/// <summary>The key moments that a tracking service would hear of. This build has none, so the hooks change nothing.</summary>
public static class TrackingManager
{
    /// <summary>
    /// The values follow the order from 0, which makes Ad_offerwall 3; a member inserted earlier
    /// would shift those after it.
    /// </summary>
    public enum GoldGainType
    {
        Ingame,
        Ad_double,
        Ad_vexmaw,
        Ad_offerwall,
        Achievement,
    }

    public enum GoldUseType
    {
        Upgrade,
        Buy_weapon,
        Skip,
    }

    public static void SetUserLevel(int level) { }

    public static void TrackPurchaseiOS(
        string productId, string currencyCode, double productPrice, string transactionId, string campaignId)
    { }

    public static void TrackTutorialStart() { }
    public static void TrackTutorialComplete() { }
    public static void TrackSkipTrue(int skipCount, int spendGold) { }
    public static void TrackSkipFalse() { }
    /// <summary>
    /// OfferwallManager calls this before it adds the gold, so a body here would still see the old
    /// coin total.
    /// </summary>
    public static void TrackGoldGain(int value, GoldGainType type) { }
    public static void TrackGoldUse(int value, GoldUseType type) { }
    public static void TrackStageComplete(int stage, string gunId) { }
    public static void TrackAdView(int score, bool adView) { }
    public static void TrackBuyWeapon(string name) { }
    public static void TrackBuyCostume(string id) { }
    public static void TrackAchievement(string id) { }
}
