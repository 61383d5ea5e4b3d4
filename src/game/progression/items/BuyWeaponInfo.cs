/*
 * Fills the panel shown after an item is unlocked, copying the name and picture from the shop slot
 * that was bought. Both public overloads go through Show, which remembers the slot as either a
 * weapon or a costume; that choice decides which group is visible and which text OnShare sends.
 * Disabling the panel forgets the slot.
 */
namespace Vexmaw;

/// <summary>Celebrates a purchase, and offers to share it.</summary>
public sealed class BuyWeaponInfo : StackedPanel
{
    const float GlowAlpha = 100 / 255f;
    const string WeaponShareKey = "TEXT_SHARE_FACEBOOK_WEAPON_AOS";
    const string CostumeShareKey = "TEXT_SHARE_FACEBOOK_COSTUME_AOS";

    static readonly Color SmokeColor = Color.FromBytes(25, 37, 39);

    public required ParticleSystem _particle, _particle1;
    public required Image _image, _weaponImage;
    public required CostumeImage _costumeImage;
    public required Label _weaponName;
    public required SceneObject _gunUnLock, _costumeUnLock;

    WeaponItem? _data;
    CostumeItem? _cData;

    /// <summary>
    /// Copies the sprite as the slot shows it now, so the slot must be redrawn as unlocked before
    /// this call.
    /// </summary>
    public void ShowBuyWeaponInfo(WeaponItem weapon)
    {
        Show(weapon, weapon._weaponName);
        _image.Color = Armoury.RarityColor(weapon._data).WithAlpha(GlowAlpha);
        _weaponImage.Sprite = weapon._weaponSprite.Sprite;
    }

    public void ShowBuyWeaponInfo(CostumeItem costume)
    {
        Show(costume, costume._costumeName);
        _costumeImage.Look = costume._costumeSprite.Look;
    }

    public void OnCloseBuyInfo()
    {
        MenuSound.Cancel();
        Dismiss();
    }

    /// <summary>
    /// Picks the text by the remembered slot; with none, Share still plays the sound but starts no
    /// capture.
    /// </summary>
    public void OnShare() => Share(_data is not null ? WeaponShareKey : _cData is not null ? CostumeShareKey : null);

    public void OnFacebookShare() => Share(WeaponShareKey);

    protected override void OnDisable()
    {
        base.OnDisable();
        (_data, _cData) = (null, null);
    }

    void Share(string? textKey)
    {
        MenuSound.Confirm();
        if (textKey is not null)
            StartRoutine(ScreenShare.TakeSSAndShare(Texts.Of(textKey)));
    }

    /// <summary>
    /// The two casts leave one field set and the other null, so a weapon shown after a costume also
    /// hides the costume's group and picture.
    /// </summary>
    void Show(ShopSlot slot, Label name)
    {
        Push();
        (_data, _cData) = (slot as WeaponItem, slot as CostumeItem);
        _weaponName.Text = name.Text;
        _particle.Color = _particle1.Color = SmokeColor;
        _gunUnLock.Active = _weaponImage.Owner.Active = _data is not null;
        _costumeUnLock.Active = _costumeImage.Owner.Active = _cData is not null;
    }
}
