/*
 * Takes a monster from its summon to its place in the queue. EnemySummon clears what the last life
 * left, fills in body, stats and lane, and starts the walk; the acting routine is only created
 * there, and EnemyMoveTo starts it on arrival. When the queue closes up, EnemyMoveNext replaces
 * the walk with one to the new lane. Walks run under the name EnemyMoveTo, by which moving up or
 * dying can stop them.
 */
namespace Vexmaw;

/// <summary>One pooled ordinary monster, which takes a new body, stats and sequence at every summon.</summary>
public partial class CBaseEmemy : SequenceUnit
{
    public static readonly Vector2 _firstArea = new(-12.5f, 0.5f);
    public static readonly Vector2 _secondArea = new(-10.5f, 0.5f);
    public static readonly Vector2 _thirdArea = new(-8.5f, 0.5f);
    public static readonly Vector2 _lastArea = new(0, 0.5f);

    const float WalkSpeed = 24;

    static readonly Vector2[] Lanes = [_firstArea, _secondArea, _thirdArea];
    static readonly Vector3 ParkingPlace = new(10, -2, 0);

    public int _area;
    public bool _isMoving;
    public float _appearWaitingTime;
    public string _command = "";

    public override bool PlayerStateChange(E.UNITSTATE state) => base.PlayerStateChange(state);

    public virtual void EnemySummon(EnemyData enemyData, int area, float mult)
    {
        ForgetLastLife();
        Owner.Name = enemyData._name;
        TakeBody(enemyData);
        TakeStats(enemyData, mult);
        (_appearWaitingTime, _command, _color) = (enemyData._appearWaitingTime, enemyData._command, enemyData._color);
        _area = area;
        _isTutorialMob = GameManager.Instance.gameState == E.GAMESTATE.TUTORIAL;
        // A lesson monster has no routine to start on arrival; TutorialSeqAdd gives it one later.
        _aiUpdateRutine = _isTutorialMob ? null : new Routine(AIUpdate());
        Owner.LocalScale = new Vector2(_direction == E.DIRECTION.RIGHT ? -1 : 1, 1);

        EnemyMove();
        HideSpells();
        StartRoutine(HeadAura());
        StartRoutine(FollowWithShadow());
    }

    public virtual void EnemyMove()
    {
        if (_live && _area >= 0 && _area < Lanes.Length)
            StartRoutine(EnemyMoveTo(Lanes[_area]), nameof(EnemyMoveTo));
    }

    public virtual void EnemyMoveNext(int index)
    {
        StopRoutine(nameof(EnemyMoveTo));
        _area = index;
        EnemyMove();
    }

    /// <summary>
    /// Leaves _area as it was, since _lastArea is not one of the Lanes.
    /// </summary>
    public void EnemyMoveEnd() => StartRoutine(EnemyMoveTo(_lastArea), nameof(EnemyMoveTo));

    /// <summary>The pool may hand it out while timers of its last life still run, its walk-out among them.</summary>
    void ForgetLastLife()
    {
        StopAllRoutines();
        ParkAndCountKill();
        _stun = false;
        _isMoving = false;
        _isGuardMode = false;
        // A Freeze that was stopped midway never takes its count back, and a count above zero
        // holds the clip speed at 0.
        hitStops = 0;
    }

    IEnumerator<Wait> EnemyMoveTo(Vector2 target)
    {
        _isMoving = true;
        var startTime = Time.Now;
        var startX = Owner.LocalX;
        // The speed is constant, so time follows distance: moving up one lane takes 2 / 24, about
        // 0.08 seconds, and from x 0 to the front lane 12.5 / 24, about 0.52.
        var duration = MathF.Abs(target.X - startX) / WalkSpeed;
        for (var progress = 0f; progress < 1;)
        {
            yield return Wait.Frame;
            progress = Mathf.Clamp01((Time.Now - startTime) / duration);
            Owner.LocalPosition = new Vector3(float.Lerp(startX, target.X, progress), target.Y, 0);
        }

        _isMoving = false;
        _collider.Enabled = true;

        // This sets a newcomer going, and makes a monster that has moved up cut its pause short.
        if (!_isTutorialMob && _aiUpdateRutine is not null)
            StartRoutine(_aiUpdateRutine);
    }
}
