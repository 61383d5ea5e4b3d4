namespace Vexmaw;

/// <summary>Gives the label beside it the font of the player's language.</summary>
public sealed class LocalizeFontController : Component
{
    protected override void Start() => UtilFuncs.LocalTextFontChanger(Owner.Get<Label>());
}
