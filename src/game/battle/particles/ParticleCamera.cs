/*
 * Does its setup in Awake, which gives the camera a new texture, also kept in _renderTexture,
 * starts the render routine and only then switches the object off.
 */
namespace Vexmaw;

/// <summary>Renders the camera beside it once into a texture of half the screen's size, and then hides its object.</summary>
public sealed class ParticleCamera : Component
{
    const int DepthBits = 16;

    public RenderTexture? _renderTexture;

    protected override void Awake()
    {
        var camera = Owner.Get<Camera>();
        // A camera of the wrong kind is only reported; the setup goes on.
        if (!camera.Orthographic)
            Log.Error("The particle camera must be orthographic in order to work.");

        var (width, height) = Application.ScreenSize;
        camera.Size = height / 2;
        camera.TargetTexture = _renderTexture = new RenderTexture(width / 2, height / 2, DepthBits);
        StartRoutine(Render(camera));
        Owner.Active = false;
    }

    static IEnumerator<Wait> Render(Camera camera)
    {
        while (true)
        {
            // The active target is put back after the render, so that later drawing does not land
            // in this texture.
            var saved = RenderTexture.Active;
            RenderTexture.Active = camera.TargetTexture;
            camera.Render();
            RenderTexture.Active = saved;
            yield return Wait.EndOfFrame;
        }
    }
}
