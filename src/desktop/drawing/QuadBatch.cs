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

    /// <summary>Draws a fading figure's parts: it tests each pixel's alpha against the figure's mask.</summary>
    readonly AlphaTestEffect masked = new(device)
    {
        VertexColorEnabled = true,
        Projection = Xna.Matrix.CreateOrthographic(Canvas.Width, Canvas.Height, -1, 2),
        FogStart = 0,
        FogEnd = 1,
    };

    /// <summary>For each figure of a frame that is drawn through the stencil, the states that claim and that respect its pixels.</summary>
    readonly List<(DepthStencilState Claim, DepthStencilState Respect)> stencils = [];

    int runCount;

    public int DrawCalls { get; private set; }

    /// <param name="source">The texture coordinates of the quad's bottom left and top right.</param>
    /// <param name="part">The part of the quad that is drawn, as shares of its sides.</param>
    /// <param name="mask">For the part of a fading figure: which of its pixels it may cover.</param>
    public void Add(Texture2D texture, Rect source, in Matrix3x2 toScreen, in DrawCommand command, Rect part, Mask mask = default)
    {
        var bounds = part.Transform(toScreen);
        var key = new RunKey(texture, command.Wash.A > 0 ? command.Wash.WithAlpha(1) : default, command.Clip, mask);
        var run = RunFor(key, bounds);

        var tint = command.Color;
        var color = new Xna.Color(tint.R * tint.A, tint.G * tint.A, tint.B * tint.A, command.Additive ? 0 : tint.A);
        foreach (var corner in (ReadOnlySpan<Vector2>)[part.Min, new(part.Max.X, part.Min.Y), part.Max, new(part.Min.X, part.Max.Y)])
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
            var (wash, mask) = (run.Key.Wash, run.Key.Mask);
            if (mask.Figure == 0)
            {
                device.DepthStencilState = DepthStencilState.None;
                effect.Texture = run.Key.Texture;
                effect.FogEnabled = wash.A > 0;
                effect.FogColor = new Vector3(wash.R, wash.G, wash.B);
                effect.CurrentTechnique.Passes[0].Apply();
            }
            else
            {
                var states = StencilsOf(mask.Figure);
                device.DepthStencilState = mask.Claims ? states.Claim : states.Respect;
                masked.Texture = run.Key.Texture;
                masked.FogEnabled = wash.A > 0;
                masked.FogColor = new Vector3(wash.R, wash.G, wash.B);
                masked.AlphaFunction = mask.Claims ? CompareFunction.GreaterEqual : CompareFunction.Less;
                masked.ReferenceAlpha = mask.Solid;
                masked.CurrentTechnique.Passes[0].Apply();
            }
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, run.Vertices, 0, run.Count, Indices, 0, run.Count / 2);
        }

        (DrawCalls, runCount) = (runCount, 0);
        device.Viewport = whole;
    }

    public void Dispose()
    {
        effect.Dispose();
        masked.Dispose();
        foreach (var (claim, respect) in stencils)
        {
            claim.Dispose();
            respect.Dispose();
        }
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

    (DepthStencilState Claim, DepthStencilState Respect) StencilsOf(byte figure)
    {
        while (stencils.Count < figure)
        {
            var reference = stencils.Count + 1;
            stencils.Add((Marking(reference, StencilOperation.Replace), Marking(reference, StencilOperation.Keep)));
        }
        return stencils[figure - 1];
    }

    /// <summary>Passes where the figure has not marked the stencil yet, and marks it there or leaves it.</summary>
    static DepthStencilState Marking(int reference, StencilOperation pass) => new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.NotEqual,
        ReferenceStencil = reference,
        StencilPass = pass,
    };

    readonly record struct RunKey(Texture2D Texture, Color Wash, Rect Clip, Mask Mask);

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

/// <summary>
/// A fading figure is drawn twice through the stencil, so that each pixel shows only the frontmost of its parts there and
/// the hidden parts do not show through at the joints. First its parts front to back, each claiming the pixels where it is
/// nearly solid and no part before it has; then back to front, the soft edges where no part is solid.
/// </summary>
/// <param name="Figure">Counted from 1 in a frame, or 0 for anything drawn plainly.</param>
/// <param name="Claims">Whether these are the solid pixels, which claim their place, or the soft edges.</param>
/// <param name="Solid">The alpha, out of 255, from which a pixel is solid.</param>
readonly record struct Mask(byte Figure, bool Claims, int Solid);
