namespace Vexmaw;

/// <summary>Offers a reward for a video. After the first confirm button it stays open until the opener closes it.</summary>
public abstract class VideoOfferForm : MessageForm
{
    public override void OnConfirm() => Confirm(_callback);

    public override void OnCancel()
    {
        MenuSound.Cancel();
        base.OnCancel();
    }

    protected override void ShowTexts(string titleKey, string descKey)
    {
        base.ShowTexts(titleKey, descKey);
        Show(_confirmBtnText, "TEXT_ENCOUNTER_OK_BT");
        Show(_confirm1BtnText, "TEXT_ENCOUNTER_OK_BT");
        Show(_cancelBtnText, "TEXT_ENCOUNTER_CANCEL_BT");
    }
}

/// <summary>Offers the blessing at the start of a run.</summary>
public sealed class PopupBuff : VideoOfferForm
{
    protected override void ShowTexts(string titleKey, string descKey)
    {
        base.ShowTexts(titleKey, descKey);
        _desc.Text += "\n" + Texts.Of("TEXT_BLESSING_STAT_UP");
    }
}

/// <summary>Offers to double the gold of the run that has just ended.</summary>
public sealed class PopupGold : VideoOfferForm
{
    public required Label _descCoin;

    protected override void ShowTexts(string titleKey, string descKey)
    {
        base.ShowTexts(titleKey, descKey);

        // The layout opens the bracket, before the picture of the gold.
        _descCoin.Text = $"{Texts.Of(GameManager.Instance.CurrentCoin)} X2)";
    }
}
