namespace Vexmaw;

/// <summary>
/// Lets the hero's scarf, hair and coat tails stream in the wind and lag behind his body. It is not keyed in the clips
/// because they cut each other short several times a second, and cloth has to flow on across the cuts.
/// </summary>
public sealed class ClothSway(Rig rig) : Component
{
    readonly Strand[] strands =
    [
        new(Chain(rig, "scarf", links: 7), restAngle: 180) { Droop = 14, Flutter = 17, Pace = 6.5f },
        new(Chain(rig, "ribbon", links: 4), restAngle: 180) { Droop = 36, Flutter = 17, Pace = 7.7f },
        new([rig.Part("hair")], restAngle: 190) { Droop = 4, Flutter = 4, Pace = 5.3f, MaxSwing = 30 },
        new([rig.Part("tail_mid")], restAngle: 220) { Droop = 2, Flutter = 5, Pace = 4.3f, FloorLift = -42 },
        new([rig.Part("tail_near")], restAngle: 240) { Droop = 2, Flutter = 3.5f, Pace = 3.7f, FloorLift = -58 },
        new([rig.Part("tail_far")], restAngle: 245) { Flutter = 4, Pace = 3.1f, FloorLift = -64 },
        new([rig.Part("tail_front")], restAngle: 285) { Flutter = 2, Pace = 3.4f, MaxSwing = 25, FloorLift = 60 },
    ];

    float clock;

    public bool UsesRealTime { get; init; }

    protected override void OnEnable()
    {
        foreach (var strand in strands)
            strand.Release();
    }

    protected override void LateUpdate()
    {
        var elapsed = UsesRealTime ? Time.Step : Time.Delta;
        if (elapsed <= 0 || !Matrix3x2.Invert(Owner.ToWorld, out var worldToFigure))
            return;
        clock += elapsed;
        foreach (var strand in strands)
            strand.Step(worldToFigure, clock, elapsed);
    }

    static SceneObject[] Chain(Rig rig, string name, int links) =>
        [.. Enumerable.Range(1, links).Select(link => rig.Part(name + link))];

    /// <summary>Links that each follow the one before. Angles are degrees away from the way they are drawn.</summary>
    sealed class Strand(SceneObject[] links, float restAngle)
    {
        const float AirDrag = 0.22f;
        const float Stiffness = 260f;
        const float Damping = 16f;
        const float FollowRate = 30f;
        const float RipplePerLink = 0.85f;
        const float HipHeight = 1.16f;

        readonly float[] swings = new float[links.Length];
        readonly Vector2 restDirection =
            Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(float.DegreesToRadians(restAngle)));
        Vector2? lastAnchor;
        float swingSpeed;

        public float Droop { get; init; }
        public float Flutter { get; init; }

        /// <summary>Of the flutter, in radians a second.</summary>
        public float Pace { get; init; }

        public float MaxSwing { get; init; } = 85;

        /// <summary>How far the ground pushes it aside for each unit that the hips sink.</summary>
        public float FloorLift { get; init; }

        public void Release() => lastAnchor = null;

        public void Step(in Matrix3x2 worldToFigure, float clock, float elapsed)
        {
            var anchor = Vector2.Transform(links[0].ToWorld.Translation, worldToFigure);
            var airflow = restDirection - (anchor - (lastAnchor ?? anchor)) / elapsed * AirDrag;
            lastAnchor = anchor;

            var blown = Math.Clamp(MathF.IEEERemainder(AngleOf(airflow) - restAngle, 360), -MaxSwing, MaxSwing);
            var goal = blown + Droop + FloorLift * MathF.Max(0, HipHeight - anchor.Y);
            swingSpeed += ((goal - swings[0]) * Stiffness - swingSpeed * Damping) * elapsed;
            swings[0] += swingSpeed * elapsed;

            var holder = links[0].Parent!.ToWorld * worldToFigure;
            var angleBefore = AngleOf(new Vector2(holder.M11, holder.M12));
            for (var i = 0; i < links.Length; i++)
            {
                if (i > 0)
                    swings[i] = Mathf.Lerp(swings[i], swings[i - 1], FollowRate * elapsed);
                var looseness = (i + 2f) / (links.Length + 1);
                var angle = swings[i] + Flutter * MathF.Sqrt(looseness) * MathF.Sin(clock * Pace - i * RipplePerLink);
                links[i].LocalRotation = angle - angleBefore;
                angleBefore = angle;
            }
        }

        static float AngleOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
    }
}
