using System.Runtime.InteropServices;

namespace Vexmaw.Engine;

/// <summary>One sprite or one character, placed on the screen (canvas units from its middle, y up).</summary>
public struct DrawCommand
{
    /// <summary>Null for a character.</summary>
    public Sprite? Sprite;

    /// <summary>The share of the sprite that is shown, from its bottom left.</summary>
    public Rect Source;

    public char Character;
    public FontFace Face;

    /// <summary>Maps the unit square onto the screen. For a character that is the em square, on the baseline at the pen.</summary>
    public Matrix3x2 ToScreen;

    public Color Color;
    public bool Additive;

    /// <summary>A colour that covers the picture within its outline, by as much as its alpha.</summary>
    public Color Wash;

    public Rect Clip;

    /// <summary>Counted from 1 in each frame, the cut-out figure that the sprite is a part of; 0 for anything else.</summary>
    public int Figure;
}

/// <summary>A frame as a flat list, back to front. It is reused, so drawing allocates nothing.</summary>
public sealed class DrawList
{
    const float Invisible = 1 / 255f;

    readonly List<Entry> entries = [];
    readonly List<DrawCommand> commands = [];
    DrawState state;
    int figure;
    int sequence;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>From the units of the renderer that is drawing to the screen.</summary>
    public Matrix3x2 ToScreen => state.ToScreen;

    /// <summary>Shows part of a sprite in a rectangle of the renderer's object.</summary>
    public void Add(Sprite sprite, Rect area, Rect source, Color color, bool additive, Color wash = default) =>
        Add(sprite, Onto(area) * state.ToScreen, source, color, additive, wash);

    public void Add(Sprite sprite, in Matrix3x2 toScreen, Rect source, Color color, bool additive, Color wash = default) =>
        Add(new DrawCommand { Sprite = sprite, Source = source, ToScreen = toScreen, Color = color, Additive = additive, Wash = wash });

    /// <summary>The matrix that lays the unit square onto a rectangle.</summary>
    public static Matrix3x2 Onto(Rect area) => new(area.Size.X, 0, 0, area.Size.Y, area.Min.X, area.Min.Y);

    internal void Add(char character, FontFace face, Vector2 pen, float size, Color color) => Add(new DrawCommand
    {
        Character = character,
        Face = face,
        ToScreen = new Matrix3x2(size, 0, 0, size, pen.X, pen.Y) * state.ToScreen,
        Color = color,
    });

    internal void Record(SceneObject root)
    {
        entries.Clear();
        commands.Clear();
        sequence = 0;
        Gather(root, DrawState.Initial, rigSequence: 0);
        CollectionsMarshal.AsSpan(entries).Sort();
        foreach (ref var entry in CollectionsMarshal.AsSpan(entries))
        {
            (state, figure) = (entry.State, entry.Figure);
            Guard.Run((entry.Renderer, list: this), static pair => pair.Renderer.Draw(pair.list));
        }
    }

    void Add(DrawCommand command)
    {
        // A glyph hangs out of its em square, below the baseline above all.
        var extent = command.Sprite is null ? new Rect(new Vector2(-0.3f), new Vector2(1.2f)) : Sprite.Whole;
        command.Color.A *= state.Alpha;
        command.Clip = state.Clip;
        command.Figure = figure;
        if (command.Color.A >= Invisible && extent.Transform(command.ToScreen).Overlaps(state.Clip))
            commands.Add(command);
    }

    void Gather(SceneObject target, DrawState inherited, int rigSequence)
    {
        inherited.Enter(target);
        if (inherited.Alpha < Invisible)
            return;

        for (var i = 0; i < target.Components.Count; i++)
        {
            switch (target.Components[i])
            {
                case Rig rig:
                    rigSequence = sequence;
                    sequence += rig.PartCount;
                    break;
                case Renderer { Enabled: true } renderer and not ParticleSystem { ParticleCount: 0 }:
                    entries.Add(renderer.OrderInRig < 0
                        ? new Entry(renderer, inherited, sequence++, Figure: 0)
                        : new Entry(renderer, inherited, rigSequence + renderer.OrderInRig, Figure: rigSequence + 1));
                    break;
            }
        }
        for (var i = 0; i < target.Children.Count; i++)
        {
            if (target.Children[i].Active)
                Gather(target.Children[i], inherited, rigSequence);
        }
    }

    readonly record struct Entry(Renderer Renderer, DrawState State, int Sequence, int Figure) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => (State.Rank, Sequence).CompareTo((other.State.Rank, other.Sequence));
    }
}
