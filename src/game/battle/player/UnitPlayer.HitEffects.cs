/*
 * Shows the effect for each kind of attack, with one method per kind. They change neither hearts
 * nor state, which is the work of Damaged. Most just play a particle system; the wolf's bite takes
 * turns among several animators, so that bites in quick succession can be seen together.
 */
namespace Vexmaw;

// What each kind of attack looks like as it lands. Its damage arrives separately.
public sealed partial class UnitPlayer
{
    public required ParticleSystem _fireballDamage;
    public required ParticleSystem _meteoDamaged;
    public required ParticleSystem _windKnifeDamaged;
    public required ParticleSystem _deathScytheDamaged;
    public required ParticleSystem _bombDamaged;
    public required ParticleSystem _darkballDamaged;
    public required ParticleSystem _lazerHit;
    public required ParticleSystem _batHit;
    public required Animator[] _wolfAffackAnim;

    int wolfAttackOrder;

    public void FireballDamaged() => _fireballDamage.Play();

    public void MeteoDamaged() => _meteoDamaged.Play();

    public void PlayerWindKnifeDamaged() => _windKnifeDamaged.Play();

    public void PlayerDeathScytheDamaged() => _deathScytheDamaged.Play();

    public void PlayerBombDamaged() => _bombDamaged.Play();

    public void PlayerDarkballDamged() => _darkballDamaged.Play();

    public void LazerHitEffect() => _lazerHit.Play();

    public void BatHitEffect() => _batHit.Play();

    public void WolfDamaged()
    {
        var bite = _wolfAffackAnim[wolfAttackOrder];
        // With three bites the order is 0, 1, 2, 0, each at its own place and tilt.
        wolfAttackOrder = (wolfAttackOrder + 1) % _wolfAffackAnim.Length;
        // The bites are built hidden, so the object is switched on before its animator is told to
        // play.
        Reactivate(bite.Owner);
        bite.Play("Attack");
    }
}
