namespace Vexmaw;

// What the run holds for its monsters and bosses: the templates of their missiles, and their skins.
public sealed partial class GameManager
{
    static readonly string[] SkinByLook = ["0", "1", "2", "3", "4"];

    public readonly Func<FireballAttack> _mobSkillFireball = ProjectileLayout.Fireball;
    public readonly Func<FireballAttack> _mobSkillMeteo = ProjectileLayout.Meteo;
    public readonly Func<FireballAttack> _mobSkillWindKnife = ProjectileLayout.WindKnife;
    public readonly Func<FireballAttack>[] _mobSkillDeadScythe = ProjectileLayout.DeadScythes();
    public readonly Func<FireballAttack> _mobSkillDarkball = ProjectileLayout.Darkball;
    public readonly Func<DarkballBezier> _mobSkillDarkballBezier = ProjectileLayout.DarkballBezier;
    public readonly Func<FireballAttack> _mobSkillEnergyBeam = ProjectileLayout.EnergyBeam;
    public readonly Func<FireballAttack> _mobSkillBigEnergyBeam = ProjectileLayout.BigEnergyBeam;
    public readonly Func<FireballAttack> _mobSkillBat = ProjectileLayout.Bat;

    // The skins of the first four bodies by wave look. A skin dresses the weapons too.
    public readonly IReadOnlyList<string> _monster1Tex = SkinByLook;
    public readonly IReadOnlyList<string> _monster2Tex = SkinByLook;
    public readonly IReadOnlyList<string> _monster3Tex = SkinByLook;
    public readonly IReadOnlyList<string> _monster4Tex = SkinByLook;
}
