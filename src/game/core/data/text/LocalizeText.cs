namespace Vexmaw;

/// <summary>Fills the label beside it with a text in the player's language.</summary>
public sealed class LocalizeText : Component
{
    public required string _key;
    public Label? _text;

    // As it wakes, so that whoever shows the label can measure it, or give it another text, in the same frame.
    protected override void Awake()
    {
        _text = Owner.Get<Label>();
        _text.Text = LocalTextData.GetLocalText(_key);
    }
}
