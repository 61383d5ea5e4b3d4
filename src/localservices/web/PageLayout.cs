namespace Vexmaw.LocalServices;

/// <summary>A page on one of the game's panels: its title, its text, and its entries as cards with the game's figures.</summary>
static class PageLayout
{
    const float TextInset = 110;
    const float TitleDrop = 62;
    const float DividerDrop = 102;
    const float ListTop = 176;
    const float ListDrop = 38;
    const float EntryGap = 18;
    const float CardHeight = 196;
    const float PictureSize = 178;
    const float PicturePad = 10;
    const float CardTextGap = 26;
    const float CardTop = 22;
    const float HeadingHeight = 44;
    const float BodyHeight = 116;
    const float EntryHeadingSize = 26;
    const float EntryTextSize = 20;
    const float PartHeadingHeight = 64;
    const float GlowSize = 1.3f;
    const float GlowAlpha = 0.55f;

    /// <summary>The one figure that comes dressed in what the player has equipped.</summary>
    const string HeroRig = "hero";

    /// <summary>
    /// How much of the well the figure's rest rectangle fills. It reaches past the well, since cloth, shadow and a
    /// boss's wide reach make that rectangle far larger than the body the eye looks for; the well cuts the rest.
    /// </summary>
    const float FigureFill = 1.5f;

    /// <summary>A figure with props beside it, such as a shield or ghosts, is shown whole, since the props are the point.</summary>
    const float SceneFill = 1.0f;

    public static SceneObject Build(PageText page, float width, float height)
    {
        float inner = width - 2 * TextInset;
        return Theme.Panel(width, height,
            new PointerArea(),
            Theme.Strong(null, inner, 48, 36).Saying(page.Title).At(0, height / 2 - TitleDrop),
            Theme.Divider(600).At(0, height / 2 - DividerDrop),
            Content(page, inner, height - ListTop).At(0, -ListDrop));
    }

    static SceneObject Content(PageText page, float width, float height)
    {
        var items = new List<SceneObject>();
        if (page.Body.Length > 0)
            items.Add(Running(page.Body, width, Theme.BodySize, Align.Start));
        foreach (var entry in page.Entries)
            items.Add(entry.Body.Length == 0 && entry.Figure is null ? PartHeading(entry.Heading, width) : Card(entry, width));
        var column = Theme.Column(EntryGap, [.. items]);
        return Theme.ScrollList(width, height, column);
    }

    /// <summary>Text as tall as it needs.</summary>
    static SceneObject Running(string text, float width, float size, Align align)
    {
        var widget = Theme.Text(null, width, 0, size, align: align).Saying(text).Take(out Label label);
        return widget.Sized(width, label.PreferredSize.Y);
    }

    static SceneObject PartHeading(string heading, float width) => new SceneObject("Part",
        Theme.Strong(null, width, 40, Theme.HeadingSize, Theme.Brass).Saying(heading).At(0, 8),
        Theme.Divider(width * 0.6f).At(0, -24)).Sized(width, PartHeadingHeight);

    static SceneObject Card(PageEntry entry, float width)
    {
        float textWidth = width - PictureSize - 2 * PicturePad - 2 * CardTextGap;
        float textX = (PictureSize + 2 * PicturePad) / 2;
        var card = Theme.Card(width, CardHeight,
            Theme.Well(PictureSize, PictureSize, entry.Figure is { } figure ? Figure(figure, PictureSize - 2 * PicturePad) : null)
                .At(PicturePad + (PictureSize - width) / 2, 0),
            Theme.Strong(null, textWidth, HeadingHeight, EntryHeadingSize, align: Align.Start).Saying(entry.Heading)
                .At(textX, CardHeight / 2 - CardTop - HeadingHeight / 2),
            Theme.Text(null, textWidth, BodyHeight, EntryTextSize, align: Align.Start).Saying(entry.Body).Take(out Label body)
                .At(textX, CardHeight / 2 - CardTop - HeadingHeight - BodyHeight / 2)).Named(entry.Heading);
        body.VerticalAlign = Align.Start;
        return card;
    }

    /// <summary>The figure and its props held still in their poses, fitted into a square and cut to it.</summary>
    static SceneObject Figure(PageFigure figure, float size)
    {
        var group = new SceneObject("Figure");
        var bounds = Posed(group, figure.Pose, Vector2.Zero, 1, figure.Shown);
        foreach (var (pose, place, scale) in figure.Props)
            bounds = bounds.Union(Posed(group, pose, place, scale, []));

        // The figure is in world units, so this also makes a hundredfold of it for the canvas.
        float fit = (figure.Props.Count > 0 ? SceneFill : FigureFill) * size / MathF.Max(bounds.Size.X, bounds.Size.Y);
        var middle = bounds.Center * fit;
        // Lit as the game lights them: the hero's power is cyan, and what the dark sends is violet.
        var glow = figure.Pose.Rig == HeroRig ? Theme.Soul : Theme.Dark;
        return new SceneObject("Picture", new Mask(),
            Theme.Light("ui/bloom", size * GlowSize, size * GlowSize, glow.WithAlpha(GlowAlpha)),
            group.Scaled(fit).At(-middle.X, -middle.Y)).Sized(size, size);
    }

    /// <returns>The rectangle of its parts at rest, in world units from the figure's origin.</returns>
    static Rect Posed(SceneObject group, PagePose pose, Vector2 place, float scale, IReadOnlyList<string> shown)
    {
        var rig = pose.Rig == HeroRig ? HeroFigure.Create(usesRealTime: true).Get<Rig>() : Rig.Create(pose.Rig);
        var animator = rig.Owner.TryGet<Animator>() ?? rig.Owner.Add(new Animator(pose.Rig));
        try
        {
            animator.Play(pose.State, pose.At);
        }
        catch (KeyNotFoundException missing)
        {
            Log.Warning($"A page poses a figure in a state it lacks: {missing.Message}");
        }
        // Held still, it fires none of the clip's events, which nothing on a page would hear.
        animator.Speed = 0;
        foreach (var part in shown)
            rig.Part(part).Active = true;
        group.Add(rig.Owner.Scaled(scale).At(place.X, place.Y));
        var rest = rig.LocalBounds;
        return new Rect(place + rest.Min * scale, place + rest.Max * scale);
    }
}
