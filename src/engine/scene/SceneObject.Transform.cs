namespace Vexmaw.Engine;

public sealed partial class SceneObject
{
    /// <summary><see cref="ToWorld"/> as it was last worked out, while nothing that it comes from has changed since.</summary>
    Matrix3x2 toWorld;

    /// <summary><see cref="ParentDepth"/>, kept with it.</summary>
    float parentDepth;

    bool worldKnown;

    /// <summary>In the parent's units: canvas units on a canvas. Within one layer and order, the lower z is in front.</summary>
    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            MoveWorld();
        }
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            MoveWorld();
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            field = value;
            MoveWorld();
        }
    } = Vector2.One;

    /// <summary>The rectangle that images, labels, masks and pointer areas fill. Zero lets them choose their own.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The point of the rectangle at the object's position, from (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>It is drawn only while a clip shows it.</summary>
    public bool HiddenAtRest { get; set; }

    /// <summary>What an animator adds to the local placement. Code and clips therefore never overwrite each other.</summary>
    public Pose Pose
    {
        get;
        internal set
        {
            field = value;
            MoveWorld();
        }
    } = Pose.Rest;

    public Rect LocalRect => new(-Size * Pivot, Size * (Vector2.One - Pivot));

    public float LocalX
    {
        get => LocalPosition.X;
        set => LocalPosition = LocalPosition with { X = value };
    }

    public float LocalY
    {
        get => LocalPosition.Y;
        set => LocalPosition = LocalPosition with { Y = value };
    }

    /// <summary>In world units, on a canvas too.</summary>
    public Vector3 Position
    {
        get => new(ToWorld.Translation, ParentDepth + LocalPosition.Z);
        set
        {
            if (Matrix3x2.Invert(ParentToWorld, out var toParent))
                LocalPosition = new Vector3(Vector2.Transform(value.XY(), toParent), value.Z - ParentDepth);
        }
    }

    /// <summary>Where it is on the screen, in canvas units from the middle.</summary>
    public Vector2 ScreenPosition => ToScreen.Translation;

    public Matrix3x2 ToWorld
    {
        get
        {
            if (worldKnown)
                return toWorld;
            var found = ToParent * ParentToWorld;
            // What lies on a canvas follows the camera, which tells nobody when it moves, so it is worked out afresh.
            if (!IsCanvas && Parent is null or { worldKnown: true })
            {
                toWorld = found;
                parentDepth = ParentDepth;
                worldKnown = true;
            }
            return found;
        }
    }
    public Matrix3x2 ToScreen => ToWorld * Camera.WorldToScreen;

    /// <summary>A pose's offset is in canvas units; this converts it to the units of the object that it moves.</summary>
    internal float PoseUnit
    {
        get;
        set
        {
            field = value;
            MoveWorld();
        }
    } = 1;

    internal bool IsCanvas
    {
        get;
        set
        {
            field = value;
            MoveWorld();
        }
    }

    /// <summary>Whether what lies below it is measured in canvas units.</summary>
    internal bool UsesCanvasUnits => IsCanvas || (TryGet<Rig>() is null && Parent is { UsesCanvasUnits: true });

    internal Matrix3x2 ToParent
    {
        get
        {
            var pose = Pose;
            var degrees = LocalRotation + pose.Rotation;
            var (sin, cos) = degrees == 0 ? (0, 1) : float.SinCosPi(degrees / 180);
            var (scaleX, scaleY) = (LocalScale.X * pose.ScaleX, LocalScale.Y * pose.ScaleY);
            return new Matrix3x2(
                cos * scaleX, sin * scaleX, -sin * scaleY, cos * scaleY,
                LocalPosition.X + pose.X * PoseUnit, LocalPosition.Y + pose.Y * PoseUnit);
        }
    }

    Matrix3x2 ParentToWorld => IsCanvas ? Camera.ScreenToWorld : Parent?.ToWorld ?? Matrix3x2.Identity;
    /// <summary>Forgets the placement in the world that this object and those below it had. An object's is known only
    /// while its parent's is, so the walk stops at the first one that is already forgotten.</summary>
    void MoveWorld()
    {
        if (!worldKnown)
            return;
        worldKnown = false;
        for (int i = 0, count = children.Count; i < count; i++)
            children[i].MoveWorld();
    }

    float ParentDepth => worldKnown ? parentDepth : Parent is null ? 0 : Parent.ParentDepth + Parent.LocalPosition.Z;
}
