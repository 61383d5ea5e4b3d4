/*
 * Asks for a graphics device in the constructor but builds the renderer only in Initialize, when
 * that device exists, so a subclass calls the base Initialize before it touches Renderer.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Vexmaw.Desktop;

/// <summary>A window with the game's renderer in it. The gallery and the benchmark have their own uses for one.</summary>
public abstract class GameWindow : Xna.Game
{
    protected GameWindow(int width = (int)Canvas.Width, int height = (int)Canvas.Height)
    {
        // The stencil half of the depth format holds the marks with which FrameRenderer fades
        // overlapping parts as one figure.
        Graphics = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsMouseVisible = true;
    }

    public static bool CanOpen => Sdl.HasDisplay();

    public FrameRenderer Renderer { get; private set; } = null!;

    protected Xna.GraphicsDeviceManager Graphics { get; }

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = "VEXMAW";
        Renderer = new FrameRenderer(GraphicsDevice);
    }

    protected override void Dispose(bool disposing)
    {
        // Renderer is still null if Initialize never ran; otherwise it goes first, while its
        // graphics device still exists.
        if (disposing)
            Renderer?.Dispose();
        base.Dispose(disposing);
    }
}
