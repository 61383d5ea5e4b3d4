namespace Vexmaw;

/// <summary>The row of one stat in the upgrade table.</summary>
public sealed class UpgradeData
{
    public Upgrade _data = new();
}

/// <summary>What the levels of one stat bring.</summary>
public sealed class Upgrade
{
    public float _increaseAmount;
    public List<Passive> _skillUnlock = [];
}

/// <summary>A passive skill that a stat grants once its level is above the unlock level.</summary>
public sealed class Passive
{
    public int _unlockLevel;
    public string _passive = "";
}

/// <summary>The price of a stat's next level, by its current level.</summary>
public sealed class UpgradePrice
{
    public List<int> _data = [];
}

/// <summary>One weapon; its position in the table is what the save files know it by.</summary>
public sealed class WeaponData
{
    public string _id = "";
    public string _name = "";
    public string _desc = "";
    public float _damage;

    /// <summary>The rarity colour, from 0 to 255.</summary>
    public float[] _rgb = [];

    public E.UNLOCKTYPE _type;
    public int _unlockGoldPrice;
    public string _unlockIAPCode = "";

    /// <summary>The price shown for a weapon of the store.</summary>
    public string _unlockid = "";

    public List<string> _passive = [];
    public string _assetName = "";
    public int _hitEffect;
}

/// <summary>One costume; its position in the table is what the save files know it by.</summary>
public sealed class CostumeData
{
    public string _id = "";
    public string _shopImg = "";
    public string _texture = "";
    public string _name = "";
    public string _desc = "";
    public string _unlockIAPCode = "";
    public E.COSTUMETYPE _type;

    /// <summary>The rarity colour, from 0 to 1.</summary>
    public float[] _rgb = [];

    public List<string> _passive = [];
    public int _unlockPrice;
}

/// <summary>A product of the store, and the row of the weapon or costume table that it unlocks.</summary>
public sealed class InAppItem
{
    public string SKU = "";
    public int index;
}

/// <summary>One passive skill.</summary>
public sealed class PassiveData
{
    public string _id = "";

    /// <summary>The position of its icon.</summary>
    public int _index;

    public string _icon = "";
    public string _name = "";
    public string _desc = "";
    public E.PASSIVETYPE _type;
    public float _amount;
}

/// <summary>One achievement or daily task: the counter it watches, the count to reach and the reward.</summary>
public sealed class AchievemantData
{
    public int _index;
    public string _name = "";
    public string _desc = "";
    public E.ACHIEVEMANT _achievetype;
    public int _succesCount;
    public E.REWARDTYPE _rewardType;
    public int _reward;
}
