/*
 * Fills a note with a passive's icon, name and description and sets it just above a given
 * position, entering the panel stack when it opens and leaving it through Dismiss when it closes.
 */
namespace Vexmaw;

/// <summary>The note over a skill cell that says what the skill does.</summary>
public sealed class SkillInfo : StackedPanel
{
    const float Lift = 34;

    public required SceneObject _closeButton;
    public required Label _skillName, _skillDesc;
    public required Image _skillIcon;

    public void ShowInfo(PassiveData passive, Vector3 position)
    {
        Push();
        _closeButton.Active = true;
        SoundManager.Instance.PlaySFXSound("SFX_quest_paper");
        Owner.Position = position;
        // The lift has to follow the line above, since setting the position afterwards would
        // overwrite it.
        Owner.LocalY += Lift;
        _skillIcon.Sprite = PassiveManager.Instance._sprite._skillOn[passive._index];
        _skillName.Text = Texts.Of(passive._name);
        _skillDesc.Text = ShopText.Describe(passive);
    }

    public void OnCloseInfo()
    {
        _closeButton.Active = false;
        Dismiss();
    }
}
