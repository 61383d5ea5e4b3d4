/*
 * A particle draws its random values once, at birth, and is then moved by its system's steps and
 * turned into a matrix and a colour for drawing. Birth applies the emitter's placement, so later
 * steps work in world units, or in the object's own if the system is local. The emitter is passed
 * in each time rather than stored.
 */
namespace Vexmaw.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// A mutable struct kept in an array: step it by reference, or the changes go to a copy.
    /// </summary>
    struct Particle
    {
        const float SwayRate = 2.2f;

        Vector2 position;
        Vector2 velocity;
        Vector2 size;
        float heading;
        float rotation;
        float spin;
        float age;
        float life;
        float swayPhase;

        /// <param name="placement">Turns, mirrors and scales the particle as its emitter is.</param>
        public static Particle Born(Emitter emitter, in Matrix3x2 placement)
        {
            // SinCosPi counts in half turns, so 90 degrees is 0.5 and points up.
            var (sin, cos) = float.SinCosPi(Within(emitter.Angle) / 180);
            var direction = new Vector2(cos, sin);
            var scatter = emitter.Area * new Vector2(Within(new Vector2(-0.5f, 0.5f)), Within(new Vector2(-0.5f, 0.5f)));
            // Where the placement sends the x axis: its length is the scale, its direction the
            // turn.
            var across = new Vector2(placement.M11, placement.M12);
            // A negative determinant means a mirrored placement, which flips the sprite's height
            // and reverses its rotation and spin.
            var handedness = placement.GetDeterminant() < 0 ? -1 : 1;
            var width = Within(emitter.Size) * across.Length();
            return new Particle
            {
                position = Vector2.Transform(emitter.Offset + scatter + direction * Within(emitter.Radius), placement),
                velocity = Vector2.TransformNormal(direction * Within(emitter.Speed), placement),
                size = new Vector2(width, width * handedness),
                heading = AngleOf(emitter.Align ? Vector2.TransformNormal(direction, placement) : across),
                rotation = float.DegreesToRadians(Within(emitter.Rotation)) * handedness,
                spin = float.DegreesToRadians(Within(emitter.Spin)) * handedness,
                life = Within(emitter.Life),
                swayPhase = Within(new Vector2(0, MathF.Tau)),
            };
        }

        /// <returns>Whether it is still alive.</returns>
        public bool Live(Emitter emitter, float seconds)
        {
            velocity.Y -= emitter.Gravity * seconds;
            // Dividing slows the particle without turning it back, however long the step: drag 2
            // over 0.5 seconds halves the speed.
            velocity /= 1 + emitter.Drag * seconds;
            position += velocity * seconds;
            age += seconds;
            return age < life;
        }

        public readonly Matrix3x2 Placement(Emitter emitter)
        {
            var (stop, next, share) = Stops(emitter.Grow.Length);
            // A particle at a standstill has no direction to face, so it falls back on its heading
            // from birth.
            var facing = emitter.Align && velocity != Vector2.Zero ? AngleOf(velocity) : heading;
            // Sway is added only to the drawn place, so it affects neither the velocity nor the
            // facing.
            var sway = new Vector2(emitter.Sway * MathF.Sin(swayPhase + age * SwayRate), 0);
            // The order matters: scale, then turn about its own middle, then move.
            return Matrix3x2.CreateScale(size * float.Lerp(emitter.Grow[stop], emitter.Grow[next], share))
                * Matrix3x2.CreateRotation(facing + rotation + spin * age)
                * Matrix3x2.CreateTranslation(position + sway);
        }

        public readonly Color Color(Emitter emitter)
        {
            var (stop, next, share) = Stops(emitter.Colors.Length);
            return Engine.Color.Lerp(emitter.Colors[stop], emitter.Colors[next], share);
        }

        static float Within(Vector2 range) => float.Lerp(range.X, range.Y, Rng.Cosmetic.NextSingle());

        static float AngleOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

        /// <summary>Which two of so many evenly spread stops its age lies between.</summary>
        readonly (int Stop, int Next, float Share) Stops(int count)
        {
            // With 3 stops, age 0.3 of life 0.4 gives 1.5: halfway from stop 1 to stop 2. A single
            // stop gives 0 for both indices.
            var place = Mathf.Clamp01(age / life) * (count - 1);
            return ((int)place, Math.Min((int)place + 1, count - 1), place % 1);
        }
    }
}
