/*
 * Loads its sprites while the component is being constructed, mostly into lists whose positions
 * carry meaning, and then indexes the skill icons and guns by short name. Callers reach a picture
 * either by position, as ShowPassives does with the index in a passive's data, or by name through
 * the Get methods. The order of the name arrays is therefore part of the contract with the data
 * tables.
 */
namespace Vexmaw;

/// <summary>The pictures that the shop, the achievements and the hero share.</summary>
public sealed class UpgradeItemSprite : Component
{
    /// <summary>
    /// The four costume lists below are built from this array, so one position means the same
    /// costume in all of them.
    /// </summary>
    static readonly string[] Costumes = ["drifter", "bandit", "marshal", "undertaker", "plague", "package_wing"];
    static readonly Color LockedCostumeTint = new(0.82f, 0.82f, 0.82f);

    // In the order of the passive table's icon indices.
    static readonly string[] Passives =
    [
        "damage", "critical", "skill_damage", "speed", "reload", "haste",
        "defence", "just_guard", "shield", "counter", "quick_draw", "vengeance",
    ];

    /// <summary>
    /// Takes whatever the asset index holds under weapons/, in the index's order, so a new gun
    /// picture needs no change here.
    /// </summary>
    public readonly List<Sprite> _itemOnSprite = [.. Assets.Index.Sprites.Where(sprite => sprite.Name.StartsWith("weapons/"))];
    public readonly List<Sprite> _skillIcon = Load("passive/{0}", Passives);
    public readonly List<Sprite> _skillOn = Load("passive/{0}", Passives);
    public readonly List<Sprite> _skillOff = Load("passive/{0}_off", Passives);

    public readonly List<string> _playerFront = [.. Costumes];
    public readonly List<string> _playerBack = [.. Costumes];
    public readonly List<CostumeLook> _costumeLock = [.. Costumes.Select(skin => new CostumeLook(skin, LockedCostumeTint))];
    public readonly List<CostumeLook> _costumeUnlock = [.. Costumes.Select(skin => new CostumeLook(skin, Color.White))];

    /// <summary>Gold, then the three stats.</summary>
    public readonly List<Sprite> _toastNoti = Load("{0}", "icon/gold", "shop/attack", "shop/speed", "shop/defence");
    /// <summary>
    /// A stat's position here is one less than in _toastNoti, where gold comes first: speed is 1
    /// here and 2 there.
    /// </summary>
    public readonly List<Sprite> _onUpgradelist = Load("shop/cell_{0}", "attack", "speed", "defence");
    public readonly Sprite _offUpgrade = Assets.Sprite("shop/cell_empty");

    // The boxes of the older screen's dials: reached, and next to be bought.
    public readonly Sprite _onUpgrade = Assets.Sprite("shop/cell_attack");
    public readonly Sprite _isUpgrade = Assets.Sprite("shop/cell_next");

    public readonly Sprite _selectSprite = Assets.Sprite("ui/slot_selected");
    public readonly Sprite _tabOnSprite = Assets.Sprite("ui/tab_on");
    public readonly Sprite _tabOffSprite = Assets.Sprite("ui/tab");
    public readonly Sprite _tabOnCostumeSprite = Assets.Sprite("ui/tab_on");
    public readonly Sprite _tabOffCostumeSprite = Assets.Sprite("ui/tab");
    public readonly Sprite _weaponUnlockBG = Assets.Sprite("shop/card_owned");
    public readonly Sprite _weaponLockBG = Assets.Sprite("shop/card_locked");
    public readonly Sprite _costuneUnlockBG = Assets.Sprite("shop/card_owned");
    public readonly Sprite _costuneLockBG = Assets.Sprite("shop/card_locked");
    public readonly Sprite _inAppPurchase = Assets.Sprite("icon/bag");
    public readonly Sprite _coinPurchase = Assets.Sprite("icon/gold");
    public readonly Sprite _aCoinPurchase = Assets.Sprite("icon/coin");

    /// <summary>
    /// A function, so that each call builds a new light with its own animator and ring.
    /// </summary>
    public readonly Func<SceneObject> _iconLight = () => new SceneObject("Light", new Animator("shop_skill_light"),
        new SceneObject("Ring", new Image("shop/skill_light") { Additive = true }));

    public readonly Dictionary<string, Sprite> _userSkillIcon;
    public readonly Dictionary<string, int> _skillUpgradeIndex;
    public readonly Dictionary<string, Sprite> _userGunIcon;

    public UpgradeItemSprite()
    {
        // Field initializers run before this body, so the lists are already full. ToDictionary
        // throws on a repeated key, so two guns with the same short name would stop the
        // construction.
        _userSkillIcon = _skillIcon.ToDictionary(ShortName);
        // Maps a short name to its position in Passives, such as "reload" to 4.
        _skillUpgradeIndex = _skillIcon.Index().ToDictionary(icon => ShortName(icon.Item), icon => icon.Index);
        _userGunIcon = _itemOnSprite.ToDictionary(ShortName);
    }

    /// <summary>
    /// An unknown key throws KeyNotFoundException, as in the two lookups below.
    /// </summary>
    public Sprite GetIconSprite(string key) => _userSkillIcon[key];

    public Sprite GetGunSprite(string key) => _userGunIcon[key];

    public int GetIconIndex(string key) => _skillUpgradeIndex[key];

    /// <summary>Gives each icon one of the passive skills, and hides the icons that are left over.</summary>
    public void ShowPassives(IReadOnlyList<Image> icons, List<string> passives)
    {
        for (var k = 0; k < icons.Count; k++)
        {
            // With two icons and one passive, the second icon is hidden; passives beyond the last
            // icon are not shown.
            icons[k].Owner.Active = k < passives.Count;
            if (k < passives.Count)
                icons[k].Sprite = _skillOn[DataManager.Instance.GetPassiveData(passives[k])._index];
        }
    }

    /// <summary>
    /// Keeps the order of the names, on which lookups by position depend.
    /// </summary>
    static List<Sprite> Load(string pattern, params IEnumerable<string> names) =>
        [.. names.Select(name => Assets.Sprite(pattern.Replace("{0}", name)))];

    /// <summary>
    /// Cuts through the first slash: "passive/haste" gives "haste". Without a slash IndexOf gives
    /// -1, the cut starts at 0 and the whole name stays.
    /// </summary>
    static string ShortName(Sprite sprite) => sprite.Name[(sprite.Name.IndexOf('/') + 1)..];
}
