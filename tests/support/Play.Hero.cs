namespace Vexmaw.Testing;

public sealed partial class Play
{
    public static UnitPlayer Hero => GameManager.Instance._testPlayer;

    /// <summary>Whether a monster's swing or missile on screen will reach the hero within so many seconds.</summary>
    public static bool BlowIsComing(float seconds)
    {
        const float MissileReach = 1.6f;

        return Enemies._enemyLive.Exists(enemy => enemy._live && StrikesWithin(enemy._animator))
            || Scenes.Root.FindAll<FireballAttack>().Exists(missile =>
                missile.IsActiveAndEnabled && missile.Owner.Position.X < Hero.Owner.Position.X + MissileReach);

        bool StrikesWithin(Animator animator) => animator.Clip is { } clip && clip.Events.Any(strike =>
            strike.Name.EndsWith("AttackActive", StringComparison.Ordinal)
            && strike.Time > animator.StateTime && strike.Time - animator.StateTime <= seconds);
    }

    /// <summary>Raises the guard by its key, and has a blow land on it so many frames later.</summary>
    public void GuardBlow(int framesLater = 1, float damage = 10)
    {
        Hold(Key.D);
        Step(1 + framesLater);
        GameManager.Instance.TestEnemyAttack(damage);
    }

    /// <summary>Lets go of the guard and waits until the hero stands idle.</summary>
    public void LowerGuard()
    {
        Release(Key.D);
        Step();
        Until(() => !Hero._isGuardMode && Hero._animator.State == "Idle");
    }

    public static void LoadSkillBullet() => Hero.Skillgauge += Hero.SkillShotReloadCalc();
}
