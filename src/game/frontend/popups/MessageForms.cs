namespace Vexmaw;

/// <summary>A dialog with a title and a description, which either confirm button answers and closes.</summary>
public abstract class MessageForm : PopupForm
{
    public required Label _title;
    public required Label _desc;

    public override void OnConfirm() => ConfirmAndClose(_callback);

    public override void OnConfirm1() => ConfirmAndClose(_callback2);

    public override void OnCancel() => _cancel?.Invoke(null);

    protected override void ShowTexts(string titleKey, string descKey)
    {
        Show(_title, titleKey);
        Show(_desc, descKey);
    }

    protected virtual void ConfirmAndClose(CallbackDelegate? answer)
    {
        Confirm(answer);
        CloseIfStillOpen();
    }
}

/// <summary>A notice with one button.</summary>
public sealed class PopupError : MessageForm
{
    protected override void ShowTexts(string titleKey, string descKey)
    {
        base.ShowTexts(titleKey, descKey);
        Show(_confirmBtnText, "TEXT_CONFIRM_CAPS");
    }
}

/// <summary>Asks for a rating: now, or later.</summary>
public sealed class PopupReview : MessageForm
{
    protected override void ShowTexts(string titleKey, string descKey)
    {
        base.ShowTexts(titleKey, descKey);
        Show(_confirmBtnText, "TEXT_RATE_LIKEIT");
        Show(_confirm1BtnText, "TEXT_RATE_LATER");
    }

    protected override void ConfirmAndClose(CallbackDelegate? answer)
    {
        answer?.Invoke(null);
        CloseIfStillOpen();
    }
}

/// <summary>Says how far a run may now jump ahead.</summary>
public sealed class PopupCanSkip : MessageForm
{
    public const string AnnouncedKey = "CanSkipOrder";

    protected override void ShowTexts(string titleKey, string descKey)
    {
        Show(_title, titleKey);
        _desc.Text = Texts.Format(descKey, Preferences.GetInt(AnnouncedKey) * SkipMinimapController.KillsPerPoint);
        Show(_cancelBtnText, "TEXT_CONFIRM_CAPS");
    }
}

/// <summary>A warning. It stays open after a yes, until the opener closes it.</summary>
public sealed class PopUpExit : MessageForm
{
    public override void OnConfirm() => Confirm(_callback);

    public override void OnConfirm1() => Confirm(_callback2);

    public override void OnCancel()
    {
        base.OnCancel();
        PopupManager.Instance._backKeyDefaultState = false;
    }

    protected override void ShowTexts(string titleKey, string descKey)
    {
        base.ShowTexts(titleKey, descKey);
        Show(_cancelBtnText, "TEXT_CANCEL_CAPS");
        Show(_confirmBtnText, "TEXT_CONFIRM_CAPS");
    }
}

/// <summary>Says that a starter pack was given; the shop writes the description.</summary>
public sealed class PopUpAngelConfirm : MessageForm
{
    public override void OnConfirm() => Confirm(_callback);

    public override void OnConfirm1() => Confirm(_callback2);

    public override void OnCancel() => Confirm(_cancel);

    protected override void ShowTexts(string titleKey, string descKey)
    {
        Show(_title, "TEXT_PKG_ITEM_GIVEN_TITLE");
        Show(_cancelBtnText, "TEXT_CONFIRM_CAPS");
        Show(_confirmBtnText, "TEXT_CONFIRM_CAPS");
    }
}
