namespace Vexmaw;

/// <summary>The icon, name and description of one passive skill.</summary>
public sealed record PassiveLine(SceneObject Root, Image Icon, Label Name, Label Desc);

/// <summary>A popup of the older upgrade screen that lists passive skills. It fades out instead of hiding.</summary>
public abstract class PassiveListPopup : Component
{
    public required CanvasGroup _group;
    public required SceneObject _closeButton;
    public required List<PassiveLine> _lines;

    public void OnClose()
    {
        _closeButton.Active = false;
        _group.Alpha = 0;
    }

    protected void Open(IReadOnlyList<string> passives)
    {
        _group.Alpha = 1;
        _closeButton.Active = true;
        foreach (var (k, line) in _lines.Index())
        {
            line.Root.Active = k < passives.Count;
            if (k >= passives.Count)
                continue;
            var passive = DataManager.Instance.GetPassiveData(passives[k]);
            line.Icon.Sprite = PassiveManager.Instance._sprite.GetIconSprite(passive._icon);
            line.Name.Text = Texts.Of(passive._name);
            line.Desc.Text = ShopText.Describe(passive);
        }
    }
}
