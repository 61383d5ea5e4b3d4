/*
 * Turns one object into whichever boss its data row names. EnemySummon clears what the last fight
 * left, lets SetUpKind pick the figure and its defence, takes the stats and triggers the entrance
 * clip. The boss then stays _notReady, with his collider off and his AI unstarted, until
 * EventAppearEnd. One model index serves _monsters, _hpbars and _bossHeads alike, so these arrays
 * must keep the same order.
 */
namespace Vexmaw;

/// <summary>The one boss of a battle: it carries all five figures and shows another of them at each summon.</summary>
public sealed partial class EnemyBoss : SequenceUnit
{
    // The first four models are also the wave looks in which their bosses are met.
    const int Murmur = 0;
    const int Bormos = 1;
    const int Lethe = 2;
    const int Pluton = 3;
    const int Baal = 4;

    const int WavesPerTier = 4;
    const string LastBossName = "MON_LASTBOSS";
    const float BarHeight = 1f;
    const float BarShift = 0.3f;

    public required SceneObject[] _monsters;
    public required SceneObject[] _hpbars;
    public required SceneObject?[] _stuns;
    public required SceneObject[] _bossHeads;

    public bool _notReady = true;
    public SceneObject _bossHead = null!;

    static GameManager Game => GameManager.Instance;
    static GameSettings Settings => DataManager.Instance._gameSettings;
    /// <summary>
    /// Whole-number division: waves 0 to 3 give tier 0, waves 4 to 7 give tier 1, and so on. The
    /// result indexes the per-tier settings.
    /// </summary>
    static int Tier => Game._gameWave / WavesPerTier;

    public override bool PlayerStateChange(E.UNITSTATE state) => base.PlayerStateChange(state);

    /// <summary>Becomes the boss of that row and begins his entrance.</summary>
    public void EnemySummon(EnemyData enemyData, int area, float mult, bool isLastBoss)
    {
        // Comes first, so that a refill from the last fight cannot raise a shield or ghosts on the
        // new boss.
        StopAllRoutines();
        _notReady = true;
        ResetDefences();
        PutAwayAttacks();
        _boss3Portal.Active = false;
        _boss3DeadEffect.Active = false;
        _boss4GroundEffect.Active = false;
        // ShowModel only adds parts, so those of the last figure must go first.
        _meshRenderer.Clear();
        _emTest.PendantAnimationFlag = false;
        foreach (var piece in _hpbars.Concat(_stuns))
            piece?.Active = false;

        Owner.Name = enemyData._name;
        // Runs after the name is set, since the last boss replaces it with LastBossName, and
        // before the bar and the trigger, which need the figure chosen here.
        SetUpKind(enemyData._name, isLastBoss);
        TakeStats(enemyData, mult);

        _collider.Enabled = false;
        _aiUpdateRutine = new Routine(AIUpdate());
        Tint(Color.White);
        if (_direction == E.DIRECTION.RIGHT)
            Owner.LocalScale = new Vector2(-1, 1);
        PlaceBar(shift: 0);
        _animator.SetTrigger("Appear");
    }

    public IEnumerator<Wait> DisplayHpBar()
    {
        yield return Wait.Frame;
        while (!_notReady && _live)
        {
            PlaceBar(BarShift);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// The name decides the defence, but the stage theme decides the figure, save for the last
    /// boss, who takes Baal's. A name that matches no branch shows no model.
    /// </summary>
    void SetUpKind(string name, bool isLastBoss)
    {
        var look = Game.GetStageTheme();
        if (isLastBoss)
        {
            if (!name.Contains("ELISE"))
                return;
            Owner.Name = LastBossName;
            Game.IsLastBoss = true;
            ShowModel(Baal);
        }
        else if (name.Contains("MON_BOSS1"))
        {
            ShowModel(look);
            _stunObj = _stuns[look];
        }
        else if (name.Contains("MON_BOSS2"))
        {
            ShowModel(look);
            _stunObj = _stuns[look];
            SetUpShield();
        }
        else if (name.Contains("MON_BOSS3"))
        {
            ShowModel(look);
            SetUpGhosts();
        }
        else if (name.Contains("MON_BOSS4"))
        {
            ShowModel(look);
            SetUpHellFire();
            CollectAura(_monsters[look]);
            _emTest.PendantAnimationFlag = true;
        }
    }

    /// <summary>
    /// Points the shared animator, head and bar at one model. It does not turn the others off; that
    /// is left to HideModels.
    /// </summary>
    void ShowModel(int model)
    {
        _monsters[model].Active = true;
        var figure = _monsters[model].Find<Rig>()!;
        _animator = figure.Owner.Get<Animator>();
        _meshRenderer.AddRange(figure.Renderers.Where(part => !part.Additive && !part.Owner.HiddenAtRest));
        _bossHead = _bossHeads[model];
        _hpSlider = _hpbars[model].Get<EnemyHP>();
        _hpSlider.amount = 1;
    }

    /// <summary>
    /// With the head at (4, 2) and a shift of 0.3, the bar stands at (4.3, 3, 0).
    /// </summary>
    void PlaceBar(float shift) =>
        _hpSlider.Owner.Position = new Vector3(_bossHead.Position.XY() + new Vector2(shift, BarHeight), 0);

    void HideModels()
    {
        foreach (var model in _monsters)
            model.Active = false;
    }

    static void PlaySound(string name) => SoundManager.Instance.PlaySFXSound(name);
}
