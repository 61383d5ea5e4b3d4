namespace Vexmaw.Engine;

/// <summary>The values that a clip can move.</summary>
public enum Channel
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Alpha,
    Show,
}

/// <summary>How far a clip has taken an object from where it was put. Offsets are canvas units, the angle is degrees.</summary>
public record struct Pose(float X, float Y, float Rotation, float ScaleX, float ScaleY, float Alpha, float Show)
{
    /// <summary>The <see cref="Show"/> of an object that the clip neither shows nor hides.</summary>
    public const float ShowUnchanged = -1;

    public static readonly Pose Rest = new(0, 0, 0, 1, 1, 1, ShowUnchanged);

    public float this[Channel channel]
    {
        readonly get => channel switch
        {
            Channel.X => X,
            Channel.Y => Y,
            Channel.Rotation => Rotation,
            Channel.ScaleX => ScaleX,
            Channel.ScaleY => ScaleY,
            Channel.Alpha => Alpha,
            _ => Show,
        };
        set
        {
            switch (channel)
            {
                case Channel.X: X = value; break;
                case Channel.Y: Y = value; break;
                case Channel.Rotation: Rotation = value; break;
                case Channel.ScaleX: ScaleX = value; break;
                case Channel.ScaleY: ScaleY = value; break;
                case Channel.Alpha: Alpha = value; break;
                default: Show = value; break;
            }
        }
    }

    public readonly bool IsShown(bool hiddenAtRest) => Show < 0 ? !hiddenAtRest : Show > 0;

    /// <summary>Turns the short way round, so that a blend out of a full twirl does not unwind it.</summary>
    public static Pose Blend(in Pose from, in Pose to, float t) => new(
        float.Lerp(from.X, to.X, t),
        float.Lerp(from.Y, to.Y, t),
        to.Rotation + MathF.IEEERemainder(from.Rotation - to.Rotation, 360) * (1 - t),
        float.Lerp(from.ScaleX, to.ScaleX, t),
        float.Lerp(from.ScaleY, to.ScaleY, t),
        float.Lerp(from.Alpha, to.Alpha, t),
        to.Show);
}
