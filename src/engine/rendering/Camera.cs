namespace Vexmaw.Engine;

/// <summary>The orthographic view of the world. A scene without one is seen from the origin at <see cref="RestSize"/>.</summary>
public sealed class Camera : Component
{
    public const float RestSize = 3.6f;

    public static Camera? Main { get; private set; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = RestSize;

    /// <summary>There is no perspective: one that is not orthographic still draws as if it were.</summary>
    public bool Orthographic { get; init; } = true;

    public RenderTexture? TargetTexture { get; set; }

    public static Matrix3x2 WorldToScreen => Matrix3x2.CreateTranslation(-Center) * Matrix3x2.CreateScale(1 / WorldPerCanvasUnit);
    public static Matrix3x2 ScreenToWorld => Matrix3x2.CreateScale(WorldPerCanvasUnit) * Matrix3x2.CreateTranslation(Center);

    static Vector2 Center => Main?.Owner.ToWorld.Translation ?? Vector2.Zero;
    static float WorldPerCanvasUnit => (Main?.Size ?? RestSize) * 2 / Canvas.Height;

    /// <summary>Takes what this camera sees now into the active render texture.</summary>
    public void Render()
    {
        var main = Main;
        Main = this;
        RenderTexture.Active?.Frame.Record(Scenes.Root);
        Main = main;
    }

    protected override void OnEnable() => Main ??= this;

    protected override void OnDisable()
    {
        if (Main == this)
            Main = null;
    }
}
