namespace Vexmaw;

public sealed partial class DataManager
{
    public const int MaxStatLevel = 15;

    public delegate void OnCoinChangeValue();

    /// <summary>Raised when gold or coins have changed outside a fight.</summary>
    public event OnCoinChangeValue? eventOnCoinChangeValue;

    /// <summary>Some weapon can be bought with the gold at hand.</summary>
    public bool _GunNotiState;

    /// <summary>Some stat level can be bought with the gold at hand.</summary>
    public bool _StatsNotiState;

    /// <summary>The player's gold.</summary>
    public int _coin
    {
        get => GetCoin();
        set
        {
            SetCoin(value);
            if (GameManager.Instance is { gameState: not E.GAMESTATE.PLAY })
                Shielded(CheckCoinUseable);
        }
    }

    /// <summary>The player's coins, which daily tasks pay and costumes cost.</summary>
    public int _aCoin
    {
        get => GetACoin();
        set
        {
            SetACoin(value);
            Shielded(CheckaCoinUseable);
        }
    }

    public void CheckaCoinUseable() => eventOnCoinChangeValue?.Invoke();

    public void CheckCoinUseable()
    {
        int gold = _coin;
        _GunNotiState = _weaponData.Index().Skip(1).Any(row => GetItemData(row.Index)
            && row.Item._type is not (E.UNLOCKTYPE.IAP or E.UNLOCKTYPE.PACKAGE)
            && row.Item._unlockGoldPrice <= gold);
        _StatsNotiState = _upgradePrice.Index().Any(stat =>
            GetUpgrade(stat.Index) is < MaxStatLevel and var level
            && level < stat.Item._data.Count && stat.Item._data[level] <= gold);
        eventOnCoinChangeValue?.Invoke();
    }

    /// <summary>
    /// Some costume that the player lacks costs no more than the coins at hand. The first costume is everyone's and the
    /// last comes in a pack, so neither counts. Where packs count too, each price looked at goes to the log.
    /// </summary>
    public bool CanBuyACostume(bool countPackages)
    {
        for (int i = 1; i < _costumeData.Count - 1; i++)
        {
            var costume = _costumeData[i];
            if (countPackages)
                Log.Info($"{costume._unlockPrice}     {_aCoin}");
            if (GetCostumeData(i) && (countPackages || costume._type != E.COSTUMETYPE.PACKAGE) && _aCoin >= costume._unlockPrice)
                return true;
        }
        return false;
    }

    /// <summary>The money has moved already: a listener that fails must not stop the caller halfway through a purchase.</summary>
    static void Shielded(Action notify)
    {
        try
        {
            notify();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
