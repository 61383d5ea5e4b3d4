namespace Vexmaw;

/// <summary>Keeps the player's gold and coins up to date in a panel that covers the screen's own counters.</summary>
public sealed class PurseDisplay(Label gold, Label? coins = null) : Component
{
    readonly DataManager data = DataManager.Instance;

    protected override void OnEnable()
    {
        data.eventOnCoinChangeValue += Show;
        Show();
    }

    protected override void OnDisable() => data.eventOnCoinChangeValue -= Show;

    void Show()
    {
        gold.Text = Texts.Of(data._coin);
        coins?.Text = Texts.Of(data._aCoin);
    }
}
