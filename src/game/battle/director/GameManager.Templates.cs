/*
 * Holds the missile factories as required delegates, so an object initializer has to supply each
 * of them, and a caller picks a missile by field or, for the scythes, by an index below the list's
 * Count.
 */
namespace Vexmaw;

// What monsters and bosses throw. Each call builds a new missile.
public sealed partial class GameManager
{
    public required Func<FireballAttack> _mobSkillFireball;
    public required Func<FireballAttack> _mobSkillMeteo;
    public required Func<FireballAttack> _mobSkillWindKnife;
    public required IReadOnlyList<Func<FireballAttack>> _mobSkillDeadScythe;
    public required Func<FireballAttack> _mobSkillDarkball;
    public required Func<DarkballBezier> _mobSkillDarkballBezier;
    public required Func<FireballAttack> _mobSkillEnergyBeam;
    public required Func<FireballAttack> _mobSkillBigEnergyBeam;
    public required Func<FireballAttack> _mobSkillBat;
}
