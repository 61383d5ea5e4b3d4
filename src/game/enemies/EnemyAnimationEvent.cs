/*
 * Lets animation clips time the fight: a clip's event calls a method here, which hands it straight
 * to _baseEnemy. EnemyLayout puts one of these on every body of a monster, all pointing to the
 * same CBaseEmemy, so whichever body is playing drives the same state.
 */
namespace Vexmaw;

/// <summary>Passes the events of a body's clips on to the monster that wears it.</summary>
public sealed class EnemyAnimationEvent : Component
{
    public required CBaseEmemy _baseEnemy;

    public void EventPreAttackNotice() => _baseEnemy.EventPreAttackNotice();

    public void EventAttackNotie() => _baseEnemy.EventAttackNotie();

    public void EventAttackNoticeDisable(float time) => _baseEnemy.EventAttackNoticeDisable(time);

    /// <summary>
    /// Clears _aiWait, on which AIUpdate holds an attack-like or zero-time step, so the sequence
    /// can go on. ReadyToNextAttack does the same under a second name.
    /// </summary>
    public void EventReadyToNextAttack() => _baseEnemy.ReadyToNextAttack();

    public void ReadyToNextAttack() => _baseEnemy.ReadyToNextAttack();

    public void EventAttackActive() => _baseEnemy.AttackActive();

    public void AttackActive() => _baseEnemy.AttackActive();

    public void EventMonsterSkill1() => _baseEnemy.MonsterSkill1();

    public void EventMonsterSkill2() => _baseEnemy.MonsterSkill2();

    public void EventMonsterSkill3() => _baseEnemy.MonsterSkill3();

    public void MonsterSkillMeteoStart() => _baseEnemy.MonsterSkillMeteoStart();

    public void MonsterSkillMeteoEnd() => _baseEnemy.MonsterSkillMeteoEnd();

    public void EventMonsterPreAttack() => _baseEnemy.EventMonsterPreAttack();

    public void EventMonsterEndPreAttack() => _baseEnemy.EventMonsterEndPreAttack();

    public void EventSwordAttack() => _baseEnemy.EventSwordAttack();

    public void EventSwordAttack2() => _baseEnemy.EventSwordAttack2();

    public void EventWolfMonsterPreAttack() => _baseEnemy.EventWolfMonsterPreAttack();

    public void EventWolfAttack() => _baseEnemy.EventWolfAttack();

    /// <summary>
    /// The clip picks the moment of this effect, whereas UnitDead plays SlainEffect without waiting
    /// for one.
    /// </summary>
    public void EventDeadEffect() => _baseEnemy.EventDeadEffect();
}
