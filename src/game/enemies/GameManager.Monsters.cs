namespace Vexmaw;

// What the run holds for its monsters and bosses: the templates of their missiles, and their skins.
public sealed partial class GameManager
{
    // What changes with the wave look: the rigs of the first four bodies, and the parts that they fight with.
    public const string _monster1 = "guardian";
    public const string _monster1_weapon = "Weapon";
    public const string _monster2 = "swifter";
    public const string _monster3 = "witch";
    public const string _monster3_weapon = "Weapon";
    public const string _monster4 = "tanker";
    public const string _monster4_weapon = "Sword";
    public const string _monster4_shield = "Shield";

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

    // The skins of those bodies and weapons, by wave look.
    public readonly IReadOnlyList<string> _monster1Tex = SkinByLook;
    public readonly IReadOnlyList<string> _monster1_weaponTex = SkinByLook;
    public readonly IReadOnlyList<string> _monster2Tex = SkinByLook;
    public readonly IReadOnlyList<string> _monster3Tex = SkinByLook;
    public readonly IReadOnlyList<string> _monster3_weaponTex = SkinByLook;
    public readonly IReadOnlyList<string> _monster4Tex = SkinByLook;
    public readonly IReadOnlyList<string> _monster4_weaponTex = SkinByLook;
    public readonly IReadOnlyList<string> _monster4_shieldTex = SkinByLook;
}
