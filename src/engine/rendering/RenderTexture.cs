namespace Vexmaw.Engine;

/// <summary>A frame taken off the screen. It is kept as a draw list, since only a display turns frames into pixels.</summary>
public sealed record RenderTexture(int Width, int Height, int DepthBits)
{
    /// <summary>Where <see cref="Camera.Render"/> draws.</summary>
    public static RenderTexture? Active { get; set; }

    public DrawList Frame { get; } = new();
}
