namespace Vexmaw;

public sealed partial class PopupManager
{
    public required Animator _toastAnimator;
    public required Image _toastImage;
    public required Label _toastText;
    public required Sprite _toastDefault;
    public required Sprite _toastaCoin;

    /// <summary>From the bottom edge, where a toast rises, to the top, over a screen's title.</summary>
    const float ToTheTop = 640;

    /// <summary>The toast's own colour, which a red refusal must not leave behind for the next gain of gold.</summary>
    Color toastColor;

    public void ActiveTostPopUp(string Text, Sprite? sprite = null)
    {
        _toastAnimator.Owner.At(0, 0).Active = true;
        _toastAnimator.Play("NeedsCoinPlay");
        _toastText.Text = Text;
        _toastText.Color = toastColor;
        _toastImage.Sprite = sprite ?? _toastDefault;
        _toastImage.SetNativeSize();
    }

    public void ActiveTostPopUp(string Text, Color color, Sprite? sprite = null)
    {
        ActiveTostPopUp(Text, sprite);
        _toastText.Color = color;
    }

    /// <param name="atTheTop">For a screen whose bottom edge is lined with buttons, as the result screen's is.</param>
    public void ToastGold(int amount, bool atTheTop = false)
    {
        ActiveTostPopUp(Texts.Format("TEXT_GET_GOLD", amount));
        if (atTheTop)
            _toastAnimator.Owner.At(0, ToTheTop);
    }
}
