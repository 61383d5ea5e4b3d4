namespace Vexmaw;

/// <summary>The purchase of a head start for the run that is about to begin.</summary>
static class StageJump
{
    /// <returns>False, and the player is told why, if there is not enough gold.</returns>
    public static bool TryBuy(int kills, int price)
    {
        var data = DataManager.Instance;
        if (data._coin < price)
        {
            SoundManager.Instance.PlaySFXSound("SFX_bt_unable");
            PopupManager.Instance.ActiveTostPopUp(Texts.Of("TEXT_NOT_ENOUGH_GOLD"));
            return false;
        }

        data._coin -= price;
        data.SkipCount = kills;
        TrackingManager.TrackSkipTrue(kills, price);
        TrackingManager.TrackGoldUse(price, TrackingManager.GoldUseType.Skip);
        return true;
    }
}
