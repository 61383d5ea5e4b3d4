/*
 * Keeps three defences that wear down and refill, each for one kind of boss. EnemySummon clears
 * them through ResetDefences, and SetUpKind then raises the one that fits the new boss. Shield
 * hits and ghosts are spent one by one, and losing the last starts a timed recovery that sets them
 * up again. The hell fire loses points to damage and regrows every frame in HellFireUpdate, which
 * also notices when it goes out and hands over to HellFireRevive. The recoveries check _live after
 * their wait, so a dead boss regains nothing.
 */
namespace Vexmaw;

// The shield, the ghosts and the hell fire: how each is worn down, and how it comes back.
public sealed partial class EnemyBoss
{
    static readonly Color StandingBar = new(0, 0.8745098f, 1);
    static readonly Color RefillingBar = new(0.64705884f, 0.64705884f, 0.64705884f);
    static readonly Color BurningBar = new(0.8156863f, 0.08627451f, 0.08627451f);
    static readonly Color GuardedByGhosts = new(0.29411766f, 0.3254902f, 0.4117647f);

    public required ParticleSystem _weaknessEffect;
    public required EnemyHP _boss2ShieldHPSlider;
    public required SpriteRenderer _boss2ShieldHPImg;
    public required Animator _boss2ShieldAnim;
    public required SceneObject _boss3Ghost;
    public required SceneObject[] _boss3Ghosts;
    public required ParticleSystem[] _boss3GhostsDeadEffect;
    public required EnemyHP _boss3GhostHPSlider;
    public required SpriteRenderer _boss3GhostHPImg;
    public required SceneObject _hellFire;
    public required SceneObject _hellFireOff;
    public required SceneObject _hellFireTrans;
    public required EnemyHP _hellFireHPSlider;
    public required SpriteRenderer _hellFireHPImg;

    public int _secretHP;
    public int _boss3GhostsCount = 3;
    public int _hellFireHp;
    public int _hellFireHPMax;
    public bool _isIgnore;

    Routine? _hellFireRutine;
    bool _isMiss;
    bool _isSecret;
    bool _isFly;
    bool _isSpiritGaurd;

    /// <summary>Murmur has thinned into the wind.</summary>
    public bool IsMiss { get => _isMiss; set => _isMiss = value; }

    /// <summary>Bormos's shield is up.</summary>
    public bool IsSecret { get => _isSecret; set => _isSecret = value; }

    /// <summary>A ghost still guards Lethe-la-tos.</summary>
    public bool IsIgnore => _isIgnore = _boss3GhostsCount > 0;

    public bool IsFly { get => _isFly; set => _isFly = value; }
    public bool IsSpiritGaurd { get => _isSpiritGaurd; set => _isSpiritGaurd = value; }
    public bool IsHellFireGaurd { get; set; }

    bool IsHellFireLit => _hellFireHp > 0;

    public void EventBoss2ShieldHit() => _boss2ShieldAnim.Play("FX_Boss2_Shield_Hit");

    public void EventBoss2ShieldCrash()
    {
        PlaySound("SFX_shield_break");
        _boss2ShieldAnim.Play("FX_Boss2_Shield_Crash");
    }

    public void EventBoss2ShieldStart()
    {
        PlaySound("SFX_shield");
        _boss2ShieldAnim.Play("FX_Boss2_Shield");
    }

    void ResetDefences()
    {
        _isMiss = _isFly = _isSecret = _isSpiritGaurd = false;
        // Zero ghosts make IsIgnore false and zero points leave the fire unlit, so a boss without
        // these defences does not inherit them from the last one.
        _secretHP = _boss3GhostsCount = _hellFireHp = _hellFireHPMax = 0;
        _boss2ShieldHPSlider.Owner.Active = false;
        _boss3GhostHPSlider.Owner.Active = false;
        _boss3Ghost.Active = false;
        ShowGhosts();
        HideHellFire();
        // A summon may cut HellFireRevive short while the bar is white, and SetUpHellFire does not
        // set the colour.
        _hellFireHPImg.Color = BurningBar;
    }

    void SetUpShield()
    {
        IsSecret = true;
        _secretHP = Settings._secretHp[Tier];
        ShowFull(_boss2ShieldHPSlider, _boss2ShieldHPImg);
    }

    void WearShield()
    {
        _secretHP--;
        // The cast keeps the fraction: with 5 hits in full and 2 left the bar shows 0.4, where
        // whole-number division would give 0.
        _boss2ShieldHPSlider.amount = (float)_secretHP / Settings._secretHp[Tier];
        if (_secretHP > 0)
            return;
        IsSecret = false;
        ShowWeakness(_bossHead);
        StartRoutine(RecoverySecret(), nameof(RecoverySecret));
        EventBoss2ShieldCrash();
    }

    IEnumerator<Wait> RecoverySecret()
    {
        _boss2ShieldHPImg.Color = RefillingBar;
        yield return Refill(_boss2ShieldHPSlider, Settings._secretReviveSec[Tier]);
        // Refill does not look at _live, so a boss who fell during the wait is caught here, before
        // his shield would rise.
        if (!_live)
            yield break;
        SetUpShield();
        EventBoss2ShieldStart();
    }

    void SetUpGhosts()
    {
        ShowGhosts();
        _boss3GhostsCount = _boss3Ghosts.Length;
        ShowFull(_boss3GhostHPSlider, _boss3GhostHPImg);
    }

    void ShowGhosts()
    {
        foreach (var ghost in _boss3Ghosts)
            ghost.Active = true;
    }

    /// <summary>
    /// Takes the first ghost still active, so they fall in array order. At least one must stand,
    /// since FindIndex gives -1 when none does. With three ghosts the bar goes to 2/3, 1/3 and 0,
    /// and only the last death shows the weakness and starts the recovery.
    /// </summary>
    void KillGhost()
    {
        var victim = Array.FindIndex(_boss3Ghosts, ghost => ghost.Active);
        _boss3GhostsDeadEffect[victim].Play();
        _boss3Ghosts[victim].Active = false;
        _boss3GhostsCount--;
        _boss3GhostHPSlider.amount = (float)_boss3GhostsCount / _boss3Ghosts.Length;
        if (IsIgnore)
            return;
        ShowWeakness(_bossHead);
        StartRoutine(GhostRecovery(victim), nameof(GhostRecovery));
    }

    /// <param name="lastKilled">Plays no part: they all come back together.</param>
    IEnumerator<Wait> GhostRecovery(int lastKilled)
    {
        Tint(Color.White);
        _boss3GhostHPImg.Color = RefillingBar;
        yield return Refill(_boss3GhostHPSlider, Settings._ghostReviveSec[Tier]);
        if (!_live)
            yield break;
        SetUpGhosts();
        Tint(GuardedByGhosts);
    }

    void SetUpHellFire()
    {
        _hellFireHp = _hellFireHPMax = Settings._hellfireHP[Tier];
        _hellFireHPSlider.amount = 1;
        // Built here but not started: EventBoss4AppearEnd starts it at the entrance, and
        // HellFireRevive after a revival. Each fire needs a new one, as a finished iterator cannot
        // run again.
        _hellFireRutine = new Routine(HellFireUpdate());
    }

    /// <summary>
    /// Only takes the points off, which may go below zero; HellFireUpdate sees this at its next
    /// check and puts the fire out.
    /// </summary>
    void WearHellFire(int damage, bool isCritical)
    {
        _hellFireHp -= damage;
        Game.DisplayDmg(damage, false, _hellFire.Position.XY(), isCritical);
        ShowHellFirePoints();
    }

    IEnumerator<Wait> HellFireUpdate()
    {
        if (Game.GetStageTheme() != Pluton || !_live)
            yield break;

        // The points are whole, so the fraction is kept from frame to frame; without it a slow fire would never grow.
        var perSecond = Settings._hellfireHPSecRegen[Tier];
        var owed = 0f;
        // The test comes before the regrowth is added, so a fire beaten down to zero between
        // frames goes out instead of recovering.
        while (IsHellFireLit && _live)
        {
            _hellFireHp = Math.Min(_hellFireHp + (int)owed, _hellFireHPMax);
            ShowHellFirePoints();
            yield return Wait.Frame;
            // At 30 points a second and frames of 0.05 seconds, owed becomes 1.5 and then 2.0: the
            // fire gains 1 point, keeps the half, and gains 2 the next time.
            owed = owed % 1 + perSecond * Time.Delta;
        }
        if (!_live)
            yield break;

        _hellFireHPSlider.amount = 0;
        _hellFire.Active = false;
        _hellFireOff.Active = true;
        ShowWeakness(_hellFireTrans);
        StartRoutine(HellFireRevive(), nameof(HellFireRevive));
    }

    IEnumerator<Wait> HellFireRevive()
    {
        if (Game.GetStageTheme() != Pluton)
            yield break;
        _hellFireHPImg.Color = Color.White;
        yield return Refill(_hellFireHPSlider, Settings._hellfireReviveSec[Tier]);
        if (!_live)
            yield break;
        _hellFireHPImg.Color = BurningBar;
        _hellFire.Active = true;
        _hellFireOff.Active = false;
        // The points must be full before the loop starts, or it would end at once and put the fire
        // out again. This also replaces the finished routine with the one started next.
        SetUpHellFire();
        StartRoutine(_hellFireRutine!);
    }

    void ShowHellFirePoints() => _hellFireHPSlider.amount = (float)_hellFireHp / _hellFireHPMax;

    void HideHellFire() => _hellFire.Active = _hellFireOff.Active = _hellFireHPSlider.Owner.Active = false;

    void ShowWeakness(SceneObject at)
    {
        _weaknessEffect.Owner.Position = at.Position;
        _weaknessEffect.Play();
    }

    static void ShowFull(EnemyHP bar, SpriteRenderer filling)
    {
        bar.Owner.Active = true;
        bar.amount = 1;
        filling.Color = StandingBar;
    }

    /// <summary>
    /// Fills a bar from 0 to 1 in a routine of its own and returns a wait for its end. Over 4
    /// seconds the bar stands at 0.25 after one; with zero seconds the loop is skipped and the bar
    /// is simply set full.
    /// </summary>
    Wait Refill(EnemyHP bar, float seconds)
    {
        return Wait.For(StartRoutine(Steps()));

        IEnumerator<Wait> Steps()
        {
            for (var start = Time.Now; Time.Now - start < seconds;)
            {
                bar.amount = (Time.Now - start) / seconds;
                yield return Wait.Frame;
            }
            bar.amount = 1;
        }
    }
}
