namespace Vexmaw;

/// <summary>What the slot of a weapon and the slot of a costume have in common.</summary>
public abstract class ShopSlot : Component
{
    const float DimmedAlpha = 0.6f;
    const float PaymentIconY = -3.6f;

    static readonly Color RefusalColor = Color.Parse("red");

    public required WeaponItemInfo _info;
    public required CanvasGroup _deemd;
    public required SceneObject _infoTransform;
    public required Image _paymantSprite;
    public required Label _WeaponPackageName;
    public required List<Image> _skillSprite;
    public required SceneObject _selectedSprite;

    /// <summary>The groups of an item that is owned, one that is for sale, and one that comes only in a pack.</summary>
    public required SceneObject _unlockInfo, _lockInfo;
    public SceneObject? _packageInfo;

    /// <summary>Its row in the table.</summary>
    public int _id;

    public ShopController _controller
    {
        get => field ??= Owner.FindInParents<ShopController>()!;
        protected set;
    }

    public abstract List<string> _passive { get; }

    /// <summary>True while it is locked.</summary>
    public bool itemUnlock
    {
        get;
        set
        {
            field = value;
            _unlockInfo.Active = !value && this != Current;
            _lockInfo.Active = value && !ComesInPack;
            _packageInfo?.Active = value && ComesInPack;
            _deemd.Alpha = 1;
            DrawLock();
        }
    }

    protected static DataManager Data => DataManager.Instance;

    protected static UpgradeItemSprite Sprites => PassiveManager.Instance._sprite;

    /// <summary>The equipped slot of its own kind.</summary>
    protected abstract ShopSlot? Current { get; }

    protected abstract bool ComesInPack { get; }

    /// <summary>What cannot be afforded is dimmed.</summary>
    public static float AlphaFor(int funds, int price) => funds < price ? DimmedAlpha : 1;

    public void SetLock(bool isLocked) => itemUnlock = isLocked;

    public void OnItemSelectToEquip()
    {
        SoundManager.Instance.PlaySFXSound("SFX_gunSelect");
        var old = Current;
        if (old == this)
            return;
        old?._selectedSprite.Active = false;
        old?._unlockInfo.Active = true;
        _selectedSprite.Active = true;
        Armoury.SwapPassives(old?._passive ?? [], _passive);
        Equip();
        _controller.CalculateAll();
    }

    public abstract void OnWeaponBuy();

    /// <summary>Hands the item over, celebrates and equips it.</summary>
    public abstract void UnLockThisItem();

    protected abstract void DrawLock();

    protected abstract void Equip();

    /// <summary>Opens the confirmation, or says what is lacking.</summary>
    protected bool MayAskToBuy(int funds, int price, string refusalKey, Sprite currency)
    {
        if (funds < price)
        {
            PopupManager.Instance.ActiveTostPopUp(Texts.Of(refusalKey), RefusalColor, currency);
            SoundManager.Instance.PlaySFXSound("SFX_bt_unable");
            return false;
        }

        MenuSound.Confirm();
        _controller._remindPopUp.Owner.Active = true;
        return true;
    }

    protected void Fill(ShopController controller, bool isLocked, int ID)
    {
        (_controller, _id) = (controller, ID);
        _WeaponPackageName.Text = Texts.Of("TEXT_PKG_TITLE");
        Sprites.ShowPassives(_skillSprite, _passive);
        itemUnlock = isLocked;
    }

    protected void ShowPayment(Sprite icon)
    {
        _paymantSprite.Sprite = icon;
        _paymantSprite.SetNativeSize();
        _paymantSprite.Owner.LocalY = PaymentIconY;
    }

    /// <param name="onSuccess">Runs on the bridge, so that a paid item is granted even if the shop has closed.</param>
    protected static void BuyFromStore(string productId, Func<IEnumerator<Wait>> onSuccess)
    {
        TWP.Instance.BuyProductCancel = () => { };
        TWP.Instance.BuyProductSuccess = _ => TWP.Instance.StartRoutine(onSuccess());
        TWP.Instance.BuyProduct(productId);
    }
}
