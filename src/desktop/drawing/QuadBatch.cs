using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Vexmaw.Desktop;

/// <summary>
/// Gathers a frame's quads into few draw calls. It stands in for SpriteBatch, which cannot shear a part that hangs from a
/// squashed one. Light needs no blend state of its own: it is premultiplied colour with no alpha.
/// </summary>
sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    const int QuadsPerCall = 4096;

    /// <summary>How many runs back a quad looks for one that it can join.</summary>
    const int LookBack = 24;

    static readonly short[] Indices =
        [.. Enumerable.Range(0, QuadsPerCall).SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => (short)(quad * 4 + corner)))];

    readonly List<Run> runs = [];
    readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>The bias picks the sharper of two mip levels; a figure is baked far larger than it is usually seen.</summary>
    readonly SamplerState sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MipMapLevelOfDetailBias = -0.45f,
    };

    /// <summary>The effect's fog is the wash: a vertex's depth says how much of the fog's colour covers it.</summary>
    readonly BasicEffect effect = new(device)
    {
        TextureEnabled = true,
        VertexColorEnabled = true,
        Projection = Xna.Matrix.CreateOrthographic(Canvas.Width, Canvas.Height, -1, 2),
        FogStart = 0,
        FogEnd = 1,
    };

    int runCount;

    public int DrawCalls { get; private set; }

    /// <param name="source">The texture coordinates of the quad's bottom left and top right.</param>
    public void Add(Texture2D texture, Rect source, in Matrix3x2 toScreen, in DrawCommand command)
    {
        var bounds = Sprite.Whole.Transform(toScreen);
        var key = new RunKey(texture, command.Wash.A > 0 ? command.Wash.WithAlpha(1) : default, command.Clip);
        var run = RunFor(key, bounds);

        var tint = command.Color;
        var color = new Xna.Color(tint.R * tint.A, tint.G * tint.A, tint.B * tint.A, command.Additive ? 0 : tint.A);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY])
        {
            var position = new Vector3(Vector2.Transform(corner, toScreen), -command.Wash.A);
            run.Add(new VertexPositionColorTexture(position, color, source.Min + corner * source.Size));
        }
    }

    public void Flush(Xna.Rectangle area)
    {
        var whole = device.Viewport;
        device.Viewport = new Viewport(area);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;
        device.SamplerStates[0] = sampler;

        foreach (var run in CollectionsMarshal.AsSpan(runs)[..runCount])
        {
            device.ScissorRectangle = InPixels(run.Key.Clip, area);
            effect.Texture = run.Key.Texture;
            effect.FogEnabled = run.Key.Wash.A > 0;
            effect.FogColor = new Vector3(run.Key.Wash.R, run.Key.Wash.G, run.Key.Wash.B);
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, run.Vertices, 0, run.Count, Indices, 0, run.Count / 2);
        }

        (DrawCalls, runCount) = (runCount, 0);
        device.Viewport = whole;
    }

    public void Dispose()
    {
        effect.Dispose();
        clipped.Dispose();
        sampler.Dispose();
    }

    static Xna.Rectangle InPixels(Rect clip, Xna.Rectangle area)
    {
        var scale = new Vector2(area.Width, area.Height) / Canvas.Bounds.Size;
        var low = Vector2.Round((clip.Min - Canvas.Bounds.Min) * scale);
        var high = Vector2.Round((clip.Max - Canvas.Bounds.Min) * scale);
        return new Xna.Rectangle(area.X + (int)low.X, area.Bottom - (int)high.Y, (int)(high.X - low.X), (int)(high.Y - low.Y));
    }

    /// <summary>A quad may join an earlier run as long as it overlaps nothing that is drawn after that run.</summary>
    Run RunFor(RunKey key, Rect bounds)
    {
        for (var i = runCount - 1; i >= Math.Max(0, runCount - LookBack); i--)
        {
            var earlier = runs[i];
            if (earlier.Key == key && earlier.Count < QuadsPerCall * 4)
                return earlier.Covering(bounds);
            if (earlier.Overlaps(bounds))
                break;
        }

        if (runCount == runs.Count)
            runs.Add(new Run());
        return runs[runCount++].Begin(key).Covering(bounds);
    }

    readonly record struct RunKey(Texture2D Texture, Color Wash, Rect Clip);

    /// <summary>The quads of one draw call.</summary>
    sealed class Run
    {
        /// <summary>Where it has drawn: quads that touch share a rectangle, and the last rectangle takes the overflow.</summary>
        readonly Rect[] covered = new Rect[12];
        int coveredCount;
        VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[1024];

        public RunKey Key { get; private set; }
        public int Count { get; private set; }
        public VertexPositionColorTexture[] Vertices => vertices;

        public Run Begin(RunKey key)
        {
            (Key, Count, coveredCount) = (key, 0, 0);
            return this;
        }

        public void Add(VertexPositionColorTexture vertex)
        {
            if (Count == vertices.Length)
                Array.Resize(ref vertices, Count * 2);
            vertices[Count++] = vertex;
        }

        public bool Overlaps(Rect bounds) => IndexOfOverlap(bounds) >= 0;

        public Run Covering(Rect bounds)
        {
            var index = IndexOfOverlap(bounds);
            if (index < 0 && coveredCount < covered.Length)
                covered[coveredCount++] = bounds;
            ref var nearest = ref covered[index < 0 ? coveredCount - 1 : index];
            nearest = nearest.Union(bounds);
            return this;
        }

        int IndexOfOverlap(Rect bounds)
        {
            var index = coveredCount - 1;
            while (index >= 0 && !covered[index].Overlaps(bounds))
                index--;
            return index;
        }
    }
}
