/*
 * Joins the battle's events to what the player sees. Awake collects the sorting components of the
 * tutorial buttons, Start subscribes to the coin and achievement events and draws the first
 * values, and OnDestroy takes the same handlers off again. Damage numbers, blocks and misses are
 * passed on to DisplayDamageManager. The other parts of the class use the Data and Director
 * shortcuts declared here.
 */
using System.Globalization;

namespace Vexmaw;

/// <summary>The battle's head-up display: its counters and buttons, and whatever is laid over the fight.</summary>
public sealed partial class UIManager : Component
{
    public required Label _displayCoin;
    public required Animator _coinAnim;
    public required DisplayDamageManager _displayDmgMgr;
    public required DamagedScreenEffect _dsEffect;
    public required SceneObject _gaugeWarning;

    /// <summary>
    /// Looked up on each use and not stored, so both follow whatever Instance currently returns.
    /// </summary>
    static DataManager Data => DataManager.Instance;
    static GameManager Director => GameManager.Instance;

    public void DisplayCoin()
    {
        _displayCoin.Text = Director.CurrentCoin.ToString(CultureInfo.InvariantCulture);
        _coinAnim.Play("ScoreUp");
    }

    public void DisplayDmg(int damage, bool playerDamage, Vector2 pos, bool isCritical) =>
        _displayDmgMgr.DisplayDmg(damage, playerDamage, pos, isCritical);

    public void DisplayBlock(Vector2 pos) => _displayDmgMgr.DisplayBlock(pos);

    public void DisplayMiss(Vector2 pos) => _displayDmgMgr.DisplayMiss(pos);

    public void DamagedScreenEffect() => _dsEffect.Damaged();

    public void GaugeWarning(bool flag) => _gaugeWarning.Active = flag;

    protected override void Awake()
    {
        // OnAttackBtnOn reads the layer of this canvas to choose between the normal and the
        // tutorial effect, so it must be set before the first press.
        _attackBtnCanvas = _tutorialAttackBtn.Get<Sorting>();
        _shieldBtnCanvas = _tutorialSheildBtn.Get<Sorting>();
        _skillBtnCanvas = _tutorialSkillBtn.Get<Sorting>();
        _skillBulletCanvas = _tutorialSkillBulletBtn.Get<Sorting>();
    }

    protected override void Start()
    {
        GameManager.OnCoinChanged += DisplayCoin;
        Data.eventOnCoinChangeValue += ShowNoti;
        _achievement.OnAchieveShowNotiDelegate += CheckAchieve;
        _achievement.OnCheckDailyAchieveDelegate += CheckDAchieve;
        // The events report later changes only, so the costume notice and the coin counter are
        // drawn once by hand.
        ShowCostumeNotice();
        DisplayCoin();
    }

    /// <summary>
    /// Must mirror Start: a handler left on the static coin event would keep this HUD referenced
    /// and be called after its destruction.
    /// </summary>
    protected override void OnDestroy()
    {
        GameManager.OnCoinChanged -= DisplayCoin;
        // DataManager.Instance may be null by now, in which case there is nothing to unsubscribe
        // from.
        Data?.eventOnCoinChangeValue -= ShowNoti;
        _achievement.OnAchieveShowNotiDelegate -= CheckAchieve;
        _achievement.OnCheckDailyAchieveDelegate -= CheckDAchieve;
    }
}
