namespace Vexmaw;

// Takes each of the hero's blows to the boss or to the right monsters.
public sealed partial class EnemyManager
{
    const float HitStopTime = 0.2f;

    float _guardDmgRate;

    /// <summary>The monster nearest the hero that is not dead and fading.</summary>
    public CBaseEmemy? FirstLiving => _enemyLive.Find(static enemy => enemy._live);

    /// <returns>Whether anybody was hit.</returns>
    public bool PlayerAttackToEnemy(int damage, bool isCritical)
    {
        if (_bossAppear)
            return _bossEnemy.UnitDamaged(damage, isCritical, false);
        if (FirstLiving is not { } enemy)
            return false;

        var guarded = enemy._state == E.UNITSTATE.GUARD;
        enemy.UnitDamaged(guarded ? damage * _guardDmgRate : damage, isCritical, guarded, isMustDead: false);
        return true;
    }

    /// <summary>Strikes everybody; a guard softens the shot, and is broken by it for <paramref name="time"/> seconds.</summary>
    /// <returns>Whether anybody took it unguarded.</returns>
    public bool PlayerSkillAttackToEnemy(int damage, float time)
    {
        if (_bossAppear)
            return _bossEnemy.UnitSkillDamaged(damage, time);

        var landed = false;
        foreach (var enemy in _enemyLive)
        {
            if (!enemy._live)
                continue;

            var guarded = enemy._state == E.UNITSTATE.GUARD;
            var mustDie = !guarded && GameManager.Instance.gameState == E.GAMESTATE.TUTORIAL;
            enemy.UnitDamaged(guarded ? damage * _guardDmgRate : damage, isCritical: false, guarded, mustDie);
            enemy.UnitSkillHitEffect();
            if (guarded && enemy._live)
                enemy.UnitStun(time);
            landed |= !guarded;
        }
        return landed;
    }

    public void PlayerCounterTest()
    {
        if (_bossAppear)
        {
            _bossEnemy.UnitCounterDamaged(1);
            return;
        }
        foreach (var enemy in _enemyLive)
        {
            if (enemy._state != E.UNITSTATE.GUARD)
                enemy.UnitCounterDamaged(1);
        }
    }

    public void PlayerSkillTest() => _enemyLive.FirstOrDefault()?.UnitMustDead();

    /// <summary>Freezes every monster for a moment, but not the boss.</summary>
    public void JustGuardDelay()
    {
        foreach (var enemy in _enemyLive)
            enemy.HitStop(HitStopTime);
    }
}
