/*
 * Shows a localized line for ShowTime seconds: InitTextBox sets the text and starts two routines,
 * SizeFit to size and reveal the bubble over the next frames and Disappear to hide it again.
 */
namespace Vexmaw;

/// <summary>The hero's speech bubble, which fits itself to its line before it shows.</summary>
public sealed class TextBoxManager : Component
{
    const float ShowTime = 3;

    static readonly Vector2 Margin = new(43.66f, 41.28f);

    public required SceneObject _textBox;
    public required Image _textBoxImg;
    public required Label _text;

    /// <summary>Measures the line.</summary>
    public required Label _fitter;

    SceneObject _textBoxRectSize => _textBoxImg.Owner;
    Vector2 _textRectSize => _fitter.PreferredSize;

    public void InitTextBox(string key)
    {
        _textBox.Active = true;
        // A new line restarts the countdown; without this, the previous line's timer would hide it
        // early.
        StopRoutine(nameof(Disappear));
        StartRoutine(Disappear(), nameof(Disappear));
        // Stays transparent until SizeFit has run, so the box is not seen at the previous line's
        // size.
        Paint(Color.White.WithAlpha(0));
        _text.Text = LocalTextData.GetLocalText(key);
        StartRoutine(SizeFit());
    }

    IEnumerator<Wait> Disappear()
    {
        yield return Wait.Seconds(ShowTime);
        _textBox.Active = false;
    }

    IEnumerator<Wait> SizeFit()
    {
        yield return Wait.Frame;
        _textBoxRectSize.Size = _textRectSize + Margin;
        yield return Wait.Frame;
        Paint(Color.White);
    }

    void Paint(Color color) => (_textBoxImg.Color, _text.Color) = (color, color);
}
