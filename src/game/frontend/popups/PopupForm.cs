namespace Vexmaw;

/// <summary>A dialog as the <see cref="PopupManager"/> and its own buttons see it.</summary>
public interface IPopup
{
    void InitPopup(int titleNum, int descNum, CallbackDelegate? cancel, CallbackDelegate? callback, CallbackDelegate? callback2);

    void InitPopup(
        string strTitle, string strDesc, CallbackDelegate? cancel, CallbackDelegate? callback, CallbackDelegate? callback2);

    void OnConfirm();

    void OnCancel();

    void OnConfirm1();
}

/// <summary>
/// The base of the dialogs, which keeps the callbacks of the last opening. A form shows only some of its buttons.
/// </summary>
public class PopupForm : Component, IPopup
{
    public Label? _confirmBtnText;
    public Label? _confirm1BtnText;
    public Label? _cancelBtnText;

    protected CallbackDelegate? _callback;
    protected CallbackDelegate? _callback2;

    /// <summary>Runs the opener's cancel and then closes the top of the stack.</summary>
    protected CallbackDelegate? _cancel;

    public virtual void InitPopup(
        int titleNum, int descNum, CallbackDelegate? cancel, CallbackDelegate? callback, CallbackDelegate? callback2)
    { }

    public virtual void InitPopup(
        string strTitle, string strDesc, CallbackDelegate? cancel, CallbackDelegate? callback, CallbackDelegate? callback2)
    {
        ShowTexts(strTitle, strDesc);
        (_cancel, _callback, _callback2) = (cancel, callback, callback2);
    }

    public virtual void OnConfirm() { }

    public virtual void OnCancel() { }

    public virtual void OnConfirm1() { }

    /// <summary>Closes it, and lets go of callbacks that would keep a whole scene in memory.</summary>
    public void Forget()
    {
        Owner.Active = false;
        _cancel = _callback = _callback2 = null;
    }

    protected virtual void ShowTexts(string titleKey, string descKey) { }

    protected static void Show(Label? label, string key) => label?.Text = Texts.Of(key);

    /// <summary>Answers yes, and leaves it to the opener to close the form.</summary>
    protected static void Confirm(CallbackDelegate? answer, object? value = null)
    {
        MenuSound.Confirm();
        answer?.Invoke(value);
    }

    /// <summary>Closes the form after a yes, without the no that <see cref="_cancel"/> would add to it.</summary>
    protected void CloseIfStillOpen()
    {
        if (PopupManager.Instance._currentActivePopUp is [.., var top] && top == Owner)
            PopupManager.Instance.SetActiveFalse(isBackKey: false);
    }
}
