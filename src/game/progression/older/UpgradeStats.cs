/*
 * Runs one stat's dial: it sells levels, colours the ring of boxes and turns the pointer. _Index
 * counts the levels bought and is also the number of the next one to buy, so a full dial stands
 * one past LastLevel. ReadLevel must run before anything is drawn, because it sets both _Index and
 * the three skill levels. OnBuy changes the save first, then has the controller recount, and then
 * calls Draw, which sets the pointer's goal for Turn to reach.
 */
namespace Vexmaw;

/// <summary>The dial of one stat on the older upgrade screen: a pointer that turns over a ring of levels.</summary>
public sealed class UpgradeStats : Component
{
    const int LastLevel = DataManager.MaxStatLevel - 1;
    const float BlinkTime = 0.5f;
    const float TurnTime = 0.3f;

    /// <summary>The boxes of the ring. Each sits on an arm, its parent, that is turned about the dial's middle.</summary>
    public required List<Image> _normalBox, _passiveBox;
    public required SceneObject _bullet, _isUpgrade, _UpgradeDone;
    public required Label _showPrice, upgradeDone, showIncText, showIncrease;

    /// <summary>Whether a purchase raises the saved level.</summary>
    public bool _Save = true;
    public int _Index, first, second, third;

    /// <summary>Where a straight track of levels would begin; the ring has no use for it.</summary>
    public float xStart = -310;

    /// <summary>Where the pointer is, and where it is going, in degrees clockwise.</summary>
    float _currentSpace, _indexSpace;
    bool newSkill;

    public float _showCurrentUpgradeStat => Row._increaseAmount * _Index;

    /// <summary>The last level shows its own price.</summary>
    public int price => DataManager.Instance._upgradePrice[(int)Stat]._data[Math.Min(_Index, LastLevel)];

    public List<string> _unlockPassive => Row._skillUnlock.ConvertAll(step => step._passive);

    Sprite _FirstSkillUnlock => SkillIcon(0, first);
    Sprite _SecondSkillUnlock => SkillIcon(1, second);
    Sprite _ThirdSkillUnlock => SkillIcon(2, third);

    /// <summary>
    /// Spreads the boxes evenly over the circle; 20 boxes would stand 18 degrees apart.
    /// </summary>
    float xSpace => 360f / (_normalBox.Count + _passiveBox.Count);

    UpgradeController Controller => field ??= Owner.FindInParents<UpgradeController>()!;

    Upgrade Row => DataManager.Instance._upgradeData[(int)Stat]._data;

    /// <summary>
    /// The object's name decides the stat, so renaming a dial makes it throw. OlderUpgradeLayout
    /// gives the names.
    /// </summary>
    E.STATSTYPE Stat => Owner.Name switch
    {
        "UpgradeAtk" => E.STATSTYPE.ATK,
        "UpgradeSpd" => E.STATSTYPE.SPD,
        "UpgradeGrd" => E.STATSTYPE.DEF,
        _ => throw new InvalidOperationException($"\"{Owner.Name}\" names no stat."),
    };

    /// <summary>
    /// Only the first two skill levels come from the table; the third is always the last level of
    /// the ring.
    /// </summary>
    public void ReadLevel()
    {
        (first, second, third) = (Row._skillUnlock[0]._unlockLevel, Row._skillUnlock[1]._unlockLevel, LastLevel);
        _Index = DataManager.Instance.GetUpgrade((int)Stat);
    }

    public void OnBuy()
    {
        // The price is taken before _Index goes up, since it would then be that of the next level.
        var (data, cost) = (DataManager.Instance, price);
        if (_Index > LastLevel || data._coin < cost)
            return;
        using var change = Journal.Begin();
        _Index++;
        if (_Save)
            data.SetUpgrade((int)Stat, _Index);
        // Paid before RefreshSlots, so that the weapons are marked by the gold that is left.
        data._coin -= cost;
        Controller.CalculateAll();
        Controller.RefreshSlots();
        AchievemantManager.Instance.CheckArchievemant(E.ACHIEVEMANT.UPGRADECOUNT, 1);

        // The totals have brought the skill in already, unless the level was not saved.
        if (_Index > LastLevel && !_Save)
            PassiveManager.Instance.AddPassive(_unlockPassive[2]);
        Draw();
        // Must follow Draw, which stops the running routines and sets the angle to turn to.
        StartRoutine(Turn());
    }

    public void OnStatsView() => Controller._showStatsInfo.ShowStatsInfo(_unlockPassive, Owner.LocalPosition);

    protected override void OnEnable()
    {
        ReadLevel();
        Draw();
        // On opening the pointer jumps to its place without turning.
        Point(_indexSpace);
    }

    Sprite SkillIcon(int skill, int level)
    {
        var icon = DataManager.Instance.GetPassiveData(_unlockPassive[skill])._icon;
        var sprites = Controller._sprite;
        // A bought skill shows its icon; otherwise its counterpart is taken from _skillOff by the
        // icon's index.
        return level < _Index ? sprites.GetIconSprite(icon) : sprites._skillOff[sprites.GetIconIndex(icon)];
    }

    void Draw()
    {
        // Ends an earlier Blink, which would go on writing over the label below.
        StopAllRoutines();
        DrawRing();
        _indexSpace = xSpace * _Index;
        _showPrice.Text = Texts.Of(price);
        showIncrease.Text = $"+{ShopText.Number(_showCurrentUpgradeStat)}";
        showIncText.Text = ShopText.Increase(Stat);
        upgradeDone.Text = Texts.Of("TEXT_SHOP_MAX");
        _isUpgrade.Active = _Index <= LastLevel;
        _UpgradeDone.Active = _Index > LastLevel;
        // _Index is the next level for sale, so the label blinks while the coming purchase brings
        // a skill.
        if (_Index == first || _Index == second || _Index == third)
            StartRoutine(Blink());
    }

    void DrawRing()
    {
        var sprites = Controller._sprite;
        Sprite[] skills = [_FirstSkillUnlock, _SecondSkillUnlock, _ThirdSkillUnlock];
        var skill = 0;
        for (var level = 0; level <= LastLevel; level++)
        {
            var isSkill = level == first || level == second || level == third;
            // Counts the skill boxes passed so far to find the place among the normal ones. With
            // skills at 4 and 9, level 5 takes _normalBox[4]. This needs the skill levels to
            // differ and to rise from first to third.
            var box = isSkill ? _passiveBox[skill] : _normalBox[level - skill];
            box.Owner.Parent!.LocalRotation = -level * xSpace;
            // The skill's box is turned back by as much as its arm was turned, which keeps the
            // icon upright; at 18 degrees a step, level 3 has -54 and +54.
            if (isSkill)
                (box.Sprite, box.Owner.LocalRotation) = (skills[skill++], level * xSpace);
            else
                box.Sprite = level < _Index ? sprites._onUpgrade : level == _Index ? sprites._isUpgrade : sprites._offUpgrade;
        }
    }

    IEnumerator<Wait> Blink()
    {
        // Has no end of its own; it runs until StopAllRoutines in Draw.
        for (newSkill = true; ; newSkill = !newSkill)
        {
            showIncText.Text = newSkill ? $"<color=yellow>{Texts.Of("TEXT_NEW_SKILL")}</color>" : ShopText.Increase(Stat);
            yield return Wait.Seconds(BlinkTime);
        }
    }

    IEnumerator<Wait> Turn()
    {
        for (var elapsed = 0f; elapsed < TurnTime; elapsed += Time.Delta)
        {
            // Point also moves _currentSpace, so each step starts from where the last one ended
            // and the turn slows towards its goal. From 0 to 18 degrees, a step at 0.1 seconds
            // gives 6 and one at 0.2 gives 14.
            Point(Mathf.Lerp(_currentSpace, _indexSpace, elapsed / TurnTime));
            yield return Wait.Frame;
        }

        // The loop stops short of the full time, so the exact angle is set here.
        Point(_indexSpace);
    }

    void Point(float degrees) => (_currentSpace, _bullet.LocalRotation) = (degrees, -degrees);
}
