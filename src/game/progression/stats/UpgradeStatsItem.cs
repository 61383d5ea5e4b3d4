/*
 * Draws one cell of a stat's track and, for a skill, opens the note about it. UpgradeStatsInfo
 * calls SetItem for every cell whenever the row is laid out; that stores what the cell stands for,
 * and setting _lock then redraws it. A skill cell must have received its passive by then, because
 * both the drawing and the note read it.
 */
namespace Vexmaw;

/// <summary>One level on a stat's track: a cartridge, or the passive skill that the level brings.</summary>
public sealed class UpgradeStatsItem : Component
{
    public const string NoPassive = "null";

    const float SkillSize = 65;
    const float LightScale = 0.7f;

    // By icon index: the lights pulse in a wave that runs diagonally over the three rows.
    static readonly float[] LightPhases = [0.4f, 0.3f, 0.2f, 0.3f, 0.2f, 0.1f, 0.2f, 0.1f, 0];

    public required SkillInfo _info;
    public required Image _sprite;
    public required Animator _ani;

    public PassiveData? _passive;
    public E.UPGRADETYPE _type;
    public E.STATSTYPE statstype;
    public int _index;

    /// <summary>
    /// The lights made so far, by icon index. Cells are redrawn often, and without this each redraw
    /// would add another light.
    /// </summary>
    readonly Dictionary<int, Animator> _iconlights = [];

    /// <summary>True once its level has been reached.</summary>
    public bool _lock
    {
        get;
        set
        {
            field = value;
            if (_type == E.UPGRADETYPE.SKILL)
                DrawSkill(_passive!._index);
            else
                DrawCartridge();
        }
    }

    static UpgradeItemSprite _itemSprite => PassiveManager.Instance._sprite;

    public void SetItem(
        UpgradeStatsInfo info, E.UPGRADETYPE type, E.STATSTYPE stats, bool islock, int index, string passive, bool upgrade,
        bool fromEnabling)
    {
        if (passive != NoPassive)
            _passive = DataManager.Instance.GetPassiveData(passive);
        // Compares the new state with the old one, so it has to come before _lock is set. At a
        // purchase from level 4 to 5 only cell 4 passes; opening the panel fills cells without the
        // animation.
        var justFilled = upgrade && islock && !_lock && !fromEnabling;
        _ani.SetTrigger(justFilled ? "Upgrade" : "Idle");
        if (justFilled && type == E.UPGRADETYPE.SKILL)
            SoundManager.Instance.PlaySFXSound("SFX_unlockSkill");
        (statstype, _index, _type) = (stats, index, type);
        // Comes after the type, the stat and the passive, since the setter draws from them at
        // once.
        _lock = islock;
        Owner.At(info._xSpace, 0);
    }

    public void OnShowInfo()
    {
        if (_type != E.UPGRADETYPE.SKILL)
            return;
        _info.Owner.Active = true;
        _info.ShowInfo(_passive!, Owner.Position);
    }

    void DrawCartridge()
    {
        _sprite.Sprite = _lock ? _itemSprite._onUpgradelist[(int)statstype] : _itemSprite._offUpgrade;
        _sprite.SetNativeSize();
    }

    void DrawSkill(int icon)
    {
        if (!_iconlights.TryGetValue(icon, out var light))
            _iconlights[icon] = light = _sprite.Owner.Add(_itemSprite._iconLight().Scaled(LightScale)).Get<Animator>();
        // Icons from 9 on have no phase of their own, and their light is left as it starts.
        if (icon < LightPhases.Length)
            light.Play("Idle", LightPhases[icon]);
        _sprite.Sprite = _lock ? _itemSprite._skillOn[icon] : _itemSprite._skillOff[icon];
        _sprite.Owner.Sized(SkillSize, SkillSize);
    }
}
