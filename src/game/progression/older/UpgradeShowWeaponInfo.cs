namespace Vexmaw;

/// <summary>Describes a weapon of the older upgrade screen, over its slot.</summary>
public sealed class UpgradeShowWeaponInfo : PassiveListPopup
{
    const float OffsetX = 30;

    /// <summary>The box keeps inside the panel's frame, and below its close button.</summary>
    static readonly Vector2 Reach = new(582, 268);

    // By the number of passive skills.
    static readonly float[] Heights = [100, 260, 397];
    static readonly float[] OffsetsY = [16.2f, 56.5f, 108.4f];

    public required Label _name, _damage, _desc;

    public void ShowWeaponInfo(UpgradeItemInfo item)
    {
        Open(item._itemPassive);
        var skills = Math.Min(item._itemPassive.Count, Heights.Length - 1);
        Owner.Sized(Owner.Size.X, Heights[skills]);
        var place = Vector2.Min(new Vector2(item.Owner.LocalX + OffsetX, item.Owner.LocalY + OffsetsY[skills]), Reach - Owner.LocalRect.Max);
        Owner.At(place.X, place.Y);
        _name.Text = item._itemName;
        _damage.Text = ShopText.Damage(item._itemDamage);
        _desc.Text = item._itemDesc;
    }
}
