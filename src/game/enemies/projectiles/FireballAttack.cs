/*
 * Moves a missile in a straight line to where its target stood at launch, then deals damage and
 * destroys the missile. Gogo fixes the end point and starts the move, whose callback starts
 * Strike. The flags choose the launch sound, the kind of move and the effect on the hero, and with
 * none set it behaves as a fireball.
 */
namespace Vexmaw;

/// <summary>A missile that flies straight at the hero and strikes on arrival, even if its thrower has died meanwhile.</summary>
public sealed class FireballAttack : Component
{
    const string Blast = "SFX_fireball_blowup";

    public required SceneObject _endObject;
    public Vector3 _endPos;
    public float _attack;
    public bool _isMeteo;
    public bool _isWindKnife;
    public bool _isDeathScythe;
    public bool _isDarkball;
    public bool _isEnergyBeam;
    public bool _isBigEnergyBeam;
    public bool _isBat;

    /// <summary>
    /// The first matching arm wins, so a silent kind stays silent whatever other flags are set.
    /// </summary>
    string? LaunchSound => this switch
    {
        { _isBat: true } or { _isBigEnergyBeam: true } or { _isEnergyBeam: true } => null,
        { _isDarkball: true } => "SFX_fireball_fire",
        { _isDeathScythe: true } => null,
        { _isWindKnife: true } => "SFX_windball",
        { _isMeteo: true } => "SFX_meteor_drop",
        _ => "SFX_fireball_fire",
    };

    /// <param name="time">Seconds of flight per unit of horizontal distance.</param>
    public void Gogo(float time)
    {
        _endPos = _endObject.Position;
        if (LaunchSound is { } sound)
            SoundManager.Instance.PlaySFXSound(sound);

        // Height adds no time: from x = 2 to x = -3.3 at 0.1 it takes 0.53 seconds. The result is
        // positive only if the missile starts to the right of its target.
        var flightTime = (Owner.Position.X - _endPos.X) * time;
        CallbackDelegate arrived = _ => StartRoutine(Strike());
        StartRoutine(_isMeteo
            ? UtilFuncs.ObjectMoveToLocal(Owner, _endPos.XY(), flightTime, arrived)
            : UtilFuncs.ObjectMoveTo(Owner, _endPos.XY(), flightTime, arrived));
    }

    IEnumerator<Wait> Strike()
    {
        var game = GameManager.Instance;
        // A local copy, so the big beam's multiplier leaves _attack as it was.
        var damage = _attack;
        if (_isBat)
            game.BatHitEffect();
        else if (_isBigEnergyBeam)
            damage *= DataManager.Instance._gameSettings._energybeamDmgMult;
        else if (_isDarkball)
            BlowUp(game.PlayerDarkballDamge);
        else if (_isDeathScythe)
            BlowUp(game.PlayerDeathScytheDamage);
        else if (_isWindKnife)
            BlowUp(game.PlayerWindKnifeDamage);
        else if (_isMeteo)
            game.PlayerMeteoDamage();
        else
            BlowUp(game.PlayerFireballDamage);
        game.TestEnemyAttack(damage);

        yield return Wait.Frame;
        Owner.Destroy();
    }

    /// <summary>
    /// Kinds that bypass this method play no blast from here.
    /// </summary>
    static void BlowUp(Action showOnHero)
    {
        SoundManager.Instance.PlaySFXSound(Blast);
        showOnHero();
    }
}
