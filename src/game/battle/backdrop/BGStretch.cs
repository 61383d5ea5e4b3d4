/*
 * Rescales its sprite at the start and in each LateUpdate, so that it follows a camera whose size
 * changes.
 */
namespace Vexmaw;

/// <summary>Keeps its sprite as large as the camera's view.</summary>
public sealed class BGStretch : Component
{
    public void Resize()
    {
        if (Owner.TryGet<SpriteRenderer>() is not { Sprite: not null } renderer)
            return;
        // Camera size is half the view's height, hence the doubling.
        var height = 2 * (Camera.Main?.Size ?? Camera.RestSize);
        Owner.LocalScale = new Vector2(height * Canvas.Width / Canvas.Height, height) / renderer.LocalBounds.Size;
    }

    protected override void Start() => Resize();

    protected override void LateUpdate() => Resize();
}
