namespace Vexmaw;

/// <summary>Fills the label beside it when it first appears; a layout may be built before the texts are loaded.</summary>
public sealed class LocalisedText(string key) : Component
{
    protected override void Awake() => Owner.Get<Label>().Text = LocalTextData.GetLocalText(key);
}
