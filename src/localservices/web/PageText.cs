using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;

namespace Vexmaw.LocalServices;

/// <summary>A web page boiled down to its title, its paragraphs and the entries of its sections.</summary>
public sealed partial record PageText(string Title, string Body, IReadOnlyList<PageEntry> Entries)
{
    /// <summary>More than anyone reads in a small window, and little enough to lay out in one frame.</summary>
    const int LongestBody = 6000;

    public PageText(string title, string body)
        : this(title, body, []) { }

    public static PageText Parse(string html)
    {
        var seen = Unseen().Replace(html, "");
        var entries = Section().Matches(seen).Select(Entry).ToList();
        string title = Plain(TitleElement().Match(html).Groups[1].Value);
        string body = Paragraphs(Section().Replace(seen, ""), skipping: title);
        return new PageText(title, body[..Math.Min(body.Length, LongestBody)], entries);
    }

    /// <summary>A section is one entry: its heading, its text, and the figure that its attributes pose.</summary>
    static PageEntry Entry(Match section)
    {
        string attributes = section.Groups["attributes"].Value, inner = section.Groups["inner"].Value;
        string heading = Plain(SectionHeading().Match(inner).Groups[1].Value);
        return new PageEntry(heading, Paragraphs(SectionHeading().Replace(inner, ""), skipping: ""), PageFigure.From(Attribute(attributes, "figure"),
            Attribute(attributes, "show"), Attribute(attributes, "props")));
    }

    static string Paragraphs(string html, string skipping) => string.Join("\n\n",
        BlockTag().Split(html).Select(Plain).Where(paragraph => paragraph.Length > 0).SkipWhile(paragraph => paragraph == skipping));

    static string Attribute(string attributes, string name) =>
        DataAttribute().Matches(attributes).FirstOrDefault(match => match.Groups["name"].Value == name)?.Groups["value"].Value ?? "";

    static string Plain(string html) => Spaces().Replace(WebUtility.HtmlDecode(AnyTag().Replace(html, "")), " ").Trim();

    const RegexOptions Linear = RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.NonBacktracking;

    [GeneratedRegex("<title[^>]*>(.*?)</title>", Linear)]
    private static partial Regex TitleElement();

    [GeneratedRegex("<!--.*?-->|<title.*?</title>|<script.*?</script>|<style.*?</style>", Linear)]
    private static partial Regex Unseen();

    [GeneratedRegex("<section(?<attributes>[^>]*)>(?<inner>.*?)</section>", Linear)]
    private static partial Regex Section();

    [GeneratedRegex("<h[2-6][^>]*>(.*?)</h[2-6]>", Linear)]
    private static partial Regex SectionHeading();

    [GeneratedRegex(@"data-(?<name>[a-z]+)=""(?<value>[^""]*)""", Linear)]
    private static partial Regex DataAttribute();

    [GeneratedRegex(@"</?(?:p|div|br|li|tr|h[1-6]|section|footer|header)\b[^>]*>", Linear)]
    private static partial Regex BlockTag();

    [GeneratedRegex("<[^>]*>", Linear)]
    private static partial Regex AnyTag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}

/// <summary>A part of a page under a heading of its own; one without text heads the entries that follow it.</summary>
public sealed record PageEntry(string Heading, string Body, PageFigure? Figure);

/// <summary>One of the game's own figures, held in a pose: "rig state seconds", and props posed the same way beside it.</summary>
/// <param name="Shown">Parts that a clip's event would show, such as the gun of a skill shot.</param>
public sealed record PageFigure(PagePose Pose, IReadOnlyList<string> Shown, IReadOnlyList<(PagePose Pose, Vector2 Place, float Scale)> Props)
{
    public static PageFigure? From(string figure, string shown, string props)
    {
        if (PagePose.From(figure) is not { } pose)
            return null;
        var placed = props.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(Prop).OfType<(PagePose, Vector2, float)>().ToList();
        return new PageFigure(pose, shown.Split(' ', StringSplitOptions.RemoveEmptyEntries), placed);
    }

    /// <param name="words">"rig state seconds x y scale", in world units from the figure's origin.</param>
    public static (PagePose Pose, Vector2 Place, float Scale)? Prop(string words)
    {
        var parts = words.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 6 && PagePose.From(string.Join(' ', parts[..^3])) is { } pose
            && Number(parts[^3]) is { } x && Number(parts[^2]) is { } y && Number(parts[^1]) is { } scale
                ? (pose, new Vector2(x, y), scale)
                : null;
    }

    internal static float? Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
}

/// <summary>A rig, the state of its clips and the time into that state at which it stands still.</summary>
public sealed record PagePose(string Rig, string State, float At)
{
    /// <param name="words">
    /// "rig state seconds". A rig's name is one word and the seconds are the last, so that every word between them
    /// is the state's: some states have a space in their name, such as the skill shot's "Player_SAttack 1".
    /// </param>
    public static PagePose? From(string words) => words.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var rig, .. var state, var at]
        && state.Length > 0 && PageFigure.Number(at) is { } time
            ? new PagePose(rig, string.Join(' ', state), time)
            : null;
}
