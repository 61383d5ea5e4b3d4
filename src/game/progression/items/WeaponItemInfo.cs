/*
 * Shows the sheet for a weapon or a costume and places it beside the slot or at a fixed spot. The
 * costume overload runs the weapon overload first, with no image and no damage, and then puts its
 * own picture on top. Each showing calls Push, and OnCloseInfo answers it with Dismiss.
 */
namespace Vexmaw;

/// <summary>The sheet that tells a weapon's or a costume's story and its passive skills.</summary>
public sealed class WeaponItemInfo : StackedPanel
{
    const float Bottom = -331;

    // In world units, from the slot's anchor to the sheet's near edge.
    const float GapLeft = 0.1f;
    const float GapRight = 1.35f;

    static readonly Vector2 HeaderPosition = new(-28.8f, 330);

    public required SceneObject _closeButton;
    public required Image _gunImage;
    public required CostumeImage _costumeImage;
    public required Label _weaponName, _weaponDamage, _weaponDesc;
    public required List<Label> _skillName, _skillDesc;
    public required List<Image> _skillIcon;
    public required List<SceneObject> _skillObj;

    public SceneObject _thisTransform => Owner;

    public void ShowInfo(
        Sprite? image, string name, string desc, float damage, List<string> passive, Vector3 position, bool isCurrentWeapon)
    {
        Push();
        _closeButton.Active = true;
        Place(position.X, isCurrentWeapon);
        _gunImage.Sprite = image;
        _costumeImage.Owner.Active = false;
        _weaponName.Text = name;
        // Zero stands for no damage at all, which is what the costume overload passes, so the
        // label stays empty.
        _weaponDamage.Text = damage == 0 ? "" : ShopText.Damage(damage);
        _weaponDesc.Text = Texts.Of(desc);
        ShowSkills(passive);
    }

    public void ShowInfo(CostumeLook? image, string name, string desc, List<string> passive, Vector3 position)
    {
        ShowInfo(null, name, desc, damage: 0, passive, position, isCurrentWeapon: false);
        _costumeImage.Look = image;
        // Has to follow the call above, which hides the costume picture.
        _costumeImage.Owner.Active = true;
    }

    public void OnCloseInfo()
    {
        _closeButton.Active = false;
        Dismiss();
    }

    /// <summary>Beside its slot, on the side that has the room.</summary>
    void Place(float anchorX, bool isCurrentWeapon)
    {
        if (isCurrentWeapon)
        {
            _thisTransform.Pivoted(0.5f, 1).At(HeaderPosition.X, HeaderPosition.Y);
            return;
        }

        var opensLeft = anchorX > 0;
        // The pivot is the edge nearest the slot. An anchor at 2 opens left with the right edge at
        // 1.9; one at -2 opens right with the left edge at -0.65. An anchor at 0 opens right.
        var edge = opensLeft ? anchorX - GapLeft : anchorX + GapRight;
        _thisTransform.Pivoted(opensLeft ? 1 : 0, 0).Position = new Vector3(edge, 0, 0);
        // Set after Position, which has just put the sheet at world height 0.
        _thisTransform.LocalY = Bottom;
    }

    void ShowSkills(List<string> passives)
    {
        PassiveManager.Instance._sprite.ShowPassives(_skillIcon, passives);
        for (var k = 0; k < _skillObj.Count; k++)
        {
            // Rows without a skill are hidden, and skills beyond the last row are left out.
            _skillObj[k].Active = k < passives.Count;
            if (k >= passives.Count)
                continue;
            var passive = DataManager.Instance.GetPassiveData(passives[k]);
            _skillName[k].Text = Texts.Of(passive._name);
            _skillDesc[k].Text = ShopText.Describe(passive);
        }
    }
}
