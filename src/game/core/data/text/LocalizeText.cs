namespace Vexmaw;

/// <summary>Fills the label beside it with a text in the player's language.</summary>
public sealed class LocalizeText : Component
{
    public required string _key;
    public Label? _text;

    protected override void Start()
    {
        _text = Owner.Get<Label>();
        _text.Text = LocalTextData.GetLocalText(_key);
    }
}
