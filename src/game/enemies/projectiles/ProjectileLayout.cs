/*
 * Assembles missiles from a sprite, a particle trail and an attack component. The public templates
 * go through Straight or directly through Missile, which also makes the target that the attack and
 * the picture share. Instantiate calls a template, places the result and adds it to the scene, but
 * does not launch it: the caller still has to call Gogo.
 */
namespace Vexmaw;

/// <summary>The templates of everything that is thrown at the hero. Each call builds a new missile.</summary>
public static class ProjectileLayout
{
    /// <summary>
    /// In degrees a second, so about three turns; the darkball's 540 make one and a half.
    /// </summary>
    const float ScytheSpin = 1100;
    const float DarkballSpin = 540;

    /// <summary>Just in front of the hero's chest, where his guard meets a blow.</summary>
    static readonly Vector2 HitPoint = new(-3.3f, -0.65f);

    static readonly Vector2[] ScytheStarts = [new(0.2f, 0.9f), new(0.2f, -0.4f), new(0.2f, -1.3f)];

    /// <summary>
    /// One template for each start. The lambda builds nothing until it is called, and each call
    /// gives another scythe.
    /// </summary>
    public static Func<FireballAttack>[] DeadScythes() =>
        Array.ConvertAll(ScytheStarts, start => (Func<FireballAttack>)(() => DeadScythe(start)));

    public static FireballAttack Fireball() => Straight("combat/fireball", "missile_fire");

    public static FireballAttack Meteo() => Straight("combat/meteor", "missile_meteor");

    public static FireballAttack WindKnife() => Straight("combat/wind_knife", "missile_wind");

    public static FireballAttack Darkball() => Straight("combat/darkball", "missile_dark", DarkballSpin);

    public static FireballAttack EnergyBeam() =>
        Marked(Straight("combat/beam", "missile_dark"), beam => beam._isEnergyBeam = true);

    public static FireballAttack BigEnergyBeam() =>
        Marked(Straight("combat/beam", "missile_dark", scale: 2), beam => beam._isBigEnergyBeam = true);

    public static FireballAttack Bat() => Marked(Straight("combat/bat", "missile_dark"), bat => bat._isBat = true);

    /// <summary>
    /// The control objects are not added to the missile, so they do not travel with it; Gogo only
    /// reads their positions.
    /// </summary>
    public static DarkballBezier DarkballBezier() => Missile("combat/darkball", "missile_dark", DarkballSpin, 1, out var target)
        .Add(new DarkballBezier
        {
            _endObject = target,
            _control1Object = new SceneObject("Control1").At(4.5f, 3.6f),
            _control2Object = new SceneObject("Control2").At(-0.5f, 3.8f),
        });

    /// <summary>Makes a missile from the template and puts it into the scene at its launch point.</summary>
    public static T Instantiate<T>(this Func<T> template, Vector3 point) where T : Component
    {
        // The position is set before the missile enters the scene, so it is never there at its
        // default place.
        var missile = template();
        missile.Owner.Position = point;
        Scenes.Add(missile.Owner);
        return missile;
    }

    /// <summary>A scythe starts from a place of its own, whoever throws it.</summary>
    static FireballAttack DeadScythe(Vector2 start) =>
        Marked(Straight("combat/scythe", "missile_dark", ScytheSpin), scythe => scythe.Owner.At(start.X, start.Y));

    /// <summary>
    /// Returns the same missile that it changed, which lets a template set a flag within one
    /// expression.
    /// </summary>
    static FireballAttack Marked(FireballAttack missile, Action<FireballAttack> mark)
    {
        mark(missile);
        return missile;
    }

    static FireballAttack Straight(string sprite, string trail, float spin = 0, float scale = 1) =>
        Missile(sprite, trail, spin, scale, out var target).Add(new FireballAttack { _endObject = target });

    static SceneObject Missile(string sprite, string trail, float spin, float scale, out SceneObject target)
    {
        // The target stays outside the missile's own tree, since as a child it would move along
        // and never be reached.
        target = new SceneObject("HitPoint").At(HitPoint.X, HitPoint.Y);
        // Spin and scale apply to the picture alone, so the trail beside it is neither turned nor
        // enlarged.
        return new SceneObject("Missile",
            new Sorting(Layer.Effects),
            ParticleSystem.Create(trail, playOnEnable: true).Owner,
            new SceneObject("Picture", new SpriteRenderer(sprite), new MissilePicture { Target = target, Spin = spin })
                .Scaled(scale));
    }
}
