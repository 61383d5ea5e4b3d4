/*
 * Holds the chosen slot while the player decides whether to pay. ShowPopUp copies the slot's
 * picture, name and price; OnBuy closes the popup and passes control back to that slot's own
 * buying method, whereas OnCancel only closes it. No money is handled here.
 */
namespace Vexmaw;

/// <summary>Asks before a weapon or a costume is paid for.</summary>
public sealed class RemindBuyPopUp : StackedPanel
{
    const float CircleAlpha = 70 / 255f;

    public required Image _weaponPurchaseSpirte, _weaponSprite, _weaponBGCirlce;
    public required CostumeImage _costumeSprite;
    public required Label _weaponName, _weaponPrice, _remindText, _remindTitle, _yesButtonText, _noButtonText;
    public required SceneObject _weaponBuy, _costumeBuy;

    WeaponItem? _data;
    CostumeItem? _cdata;

    public void ShowPopUp(WeaponItem weapon)
    {
        _weaponBGCirlce.Color = Armoury.RarityColor(weapon._data).WithAlpha(CircleAlpha);
        _weaponSprite.Sprite = weapon._weaponSprite.Sprite;
        Show(weapon, "TEXT_BUY_CONFIRM_TITLE", weapon._weaponName, weapon._weaponPrice);
    }

    public void ShowPopUp(CostumeItem costume)
    {
        _costumeSprite.Look = costume._costumeSprite.Look;
        Show(costume, "TEXT_COSTUME_BUY_CONFIRM_TITLE", costume._costumeName, costume._costumePrice);
    }

    public void OnBuy()
    {
        // Taken before Dismiss, because OnDisable clears both fields. At most one of the two is
        // set, so only one purchase runs.
        var (weapon, costume) = (_data, _cdata);
        MenuSound.Confirm();
        Dismiss();
        weapon?.WeaponBuy();
        costume?.CostumeBuy();
    }

    public void OnCancel()
    {
        MenuSound.Cancel();
        Dismiss();
    }

    /// <summary>
    /// Drops the slot so that a closed popup cannot buy it later.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        (_data, _cdata) = (null, null);
    }

    /// <summary>
    /// Name, price and currency icon are copied from the slot's own labels and image, so they match
    /// what the shop displays.
    /// </summary>
    void Show(ShopSlot slot, string titleKey, Label name, Label price)
    {
        Push();
        (_data, _cdata) = (slot as WeaponItem, slot as CostumeItem);
        _weaponBuy.Active = _data is not null;
        _costumeBuy.Active = _cdata is not null;
        _remindTitle.Text = Texts.Of(titleKey);
        _remindText.Text = Texts.Of("TEXT_BUY_CONFIRM_DESC");
        _yesButtonText.Text = Texts.Of("TEXT_CONFIRM_CAPS");
        _noButtonText.Text = Texts.Of("TEXT_CANCEL_CAPS");
        _weaponPurchaseSpirte.Sprite = slot._paymantSprite.Sprite;
        _weaponName.Text = name.Text;
        _weaponPrice.Text = price.Text;
    }
}
