namespace Vexmaw;

/// <summary>A monster's figure: where shots meet it, and how its blows reach the hero from any lane.</summary>
/// <remarks>
/// Strikes are drawn for the front lane, yet the whole queue attacks. So a clip also pulls the bone "reach" from 0 to -100,
/// and the figure is carried that share of the way from its own lane to the front one.
/// </remarks>
public sealed class EnemyBody : Component
{
    const float FullReach = -100;

    /// <summary>Draws the queue front lane foremost, and whoever is striking before them all.</summary>
    const float DepthPerUnit = 0.01f;

    static readonly float QueueLength = CBaseEmemy._thirdArea.X - CBaseEmemy._firstArea.X;

    /// <summary>The object that walks the lanes.</summary>
    public required SceneObject Walker { get; init; }

    public required SceneObject Reach { get; init; }

    /// <summary>Hit effects show half a unit above a point of this rectangle.</summary>
    public required Rect HitBounds { get; init; }

    /// <summary>Where shots glance off its guard.</summary>
    public required Vector2 GuardPoint { get; init; }

    protected override void LateUpdate()
    {
        var behindFront = Math.Clamp(Walker.LocalX - CBaseEmemy._firstArea.X, 0, QueueLength);
        var share = Reach.Pose.X / FullReach;
        Owner.LocalPosition = new Vector3(-share * behindFront, 0, DepthPerUnit * (1 + behindFront) - share);
    }
}
