/*
 * Prepares an art file for the renderer in one skin. The constructor copies the tree, drops what
 * other skins wear, collects the CSS variables and indexes elements by id, with the shared
 * definitions behind the file's own. Cut then builds a document for one piece: Complete resolves
 * its variables and pulls in what it refers to, and after that Widen and FoldOpacity adjust the
 * filters, which may have arrived only with Complete.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vexmaw.ContentTool;

/// <summary>An art file dressed in one skin, from which each piece is cut as a plain SVG document of its own.</summary>
sealed partial class SkinnedSvg
{
    /// <summary>
    /// Bounds how deep variables may refer to one another, so that a circle ends in an error
    /// instead of endless recursion.
    /// </summary>
    const int DeepestVariable = 8;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>The filter steps that work on the shape and do not fill the whole region with a texture.</summary>
    static readonly string[] FollowInk =
        ["feGaussianBlur", "feOffset", "feComposite", "feFlood", "feMerge", "feColorMatrix", "feMorphology", "feDropShadow"];

    readonly XElement root;
    readonly List<XElement> styles;
    readonly Dictionary<string, XElement> byId = [];
    readonly Dictionary<string, string> variables = [];
    readonly HashSet<string> declaredIds;

    public SkinnedSvg(ArtFile file, string skin, XElement? shared)
    {
        // The copy is edited below, while the file's own tree is read again for other skins.
        root = new XElement(file.Root);
        // Taken before the skin's removals, so that Complete can pass over a reference to
        // something this skin leaves out and still reject an id that never existed.
        declaredIds = [.. root.Descendants().Attributes("id").Select(id => id.Value)];
        // Elements without a namespace would be missed by the lookups below that ask for SVG
        // names.
        foreach (var element in root.DescendantsAndSelf().Where(element => element.Name.Namespace == XNamespace.None))
            element.Name = Svg + element.Name.LocalName;

        root.Descendants()
            .Where(element => element.Attribute("data-only") is not null && !ArtFile.Words(element, "data-only").Contains(skin))
            .Remove();

        styles = [.. root.Descendants(Svg + "style")];
        styles.Remove();
        ReadVariables(":root");
        // Read second, so that the skin's values replace those of :root. The empty skin matches no
        // rule and keeps the :root values.
        ReadVariables(".skin-" + skin);
        foreach (var style in styles)
            style.Value = Resolve(VariableRule().Replace(style.Value, ""));

        foreach (var element in root.Descendants().Concat(shared?.Descendants() ?? []))
        {
            if (element.Attribute("id") is { } id)
                byId.TryAdd(id.Value, element);
        }
    }

    /// <summary>The piece with only the definitions it uses, drawn in the root's coordinates and clipped by nothing.</summary>
    public string Cut(ArtPiece piece)
    {
        var drawn = root.Elements().Where(element => piece.Id is null || (string?)element.Attribute("id") == piece.Id);
        var definitions = new XElement(Svg + "defs");
        // LINQ to XML copies a node that already has a parent, so the root keeps its elements for
        // the next piece.
        var document = new XElement(root.Name, root.Attributes(), styles, definitions, drawn);
        foreach (var element in document.Elements().Prepend(document).ToList())
            Complete(element, document, definitions);

        foreach (var filter in document.Descendants(Svg + "filter"))
            Widen(filter);

        foreach (var filtered in document.Descendants().Where(element => element.Attribute("filter") is not null))
            FoldOpacity(filtered);

        // Without a viewBox one unit is one pixel, while the size still gives percentages their meaning.
        string[] viewBox = ArtFile.Words(root, "viewBox");
        document.SetAttributeValue("viewBox", null);
        document.SetAttributeValue("width", viewBox.ElementAtOrDefault(2) ?? "1280");
        document.SetAttributeValue("height", viewBox.ElementAtOrDefault(3) ?? "720");
        document.SetAttributeValue("overflow", "visible");
        return document.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>Fills in the variables of <paramref name="element"/> and brings in everything that it refers to.</summary>
    void Complete(XElement element, XElement document, XElement definitions)
    {
        // The document's children get a Complete of their own, so for the document itself only its
        // own attributes count.
        var attributes = (element == document ? element.Attributes() : element.DescendantsAndSelf().Attributes()).ToList();
        foreach (var attribute in attributes)
            attribute.Value = Resolve(attribute.Value);

        // An href such as #glow is wrapped as url(#glow), so that one pattern finds both kinds of
        // reference.
        var references = attributes
            .Select(attribute => attribute.Name.LocalName == "href" ? $"url({attribute.Value})" : attribute.Value)
            .Append(element.Name.LocalName == "style" ? element.Value : "")
            .SelectMany(text => Reference().Matches(text))
            .Select(match => match.Groups["id"].Value);
        foreach (string id in references.Distinct())
        {
            if (document.Descendants().Attributes("id").Any(present => present.Value == id))
                continue;

            if (byId.TryGetValue(id, out var definition))
            {
                var copy = new XElement(definition);
                // The copy goes in before its own references are followed, so definitions that
                // refer to each other meet the check above and stop.
                definitions.Add(copy);
                Complete(copy, document, definitions);
            }
            else if (!declaredIds.Contains(id))
            {
                throw new FormatException($"nothing has the id '{id}'");
            }
        }
    }

    /// <summary>A filter's region ignores strokes and blur, and would slice them off a small or slender shape.</summary>
    static void Widen(XElement filter)
    {
        // A filter that sets filterUnits, or has a step outside FollowInk, keeps its region.
        if (filter.Attribute("filterUnits") is not null
            || !filter.Elements().All(step => FollowInk.Contains(step.Name.LocalName)))
            return;

        // Three box sizes are added on each side: a shape 10 wide from 0 gets a region from -30 to
        // 40.
        filter.SetAttributeValue("x", "-300%");
        filter.SetAttributeValue("y", "-300%");
        filter.SetAttributeValue("width", "700%");
        filter.SetAttributeValue("height", "700%");
    }

    /// <summary>The renderer ignores the opacity of whatever lies under a filter, but honours that of its paints.</summary>
    static void FoldOpacity(XElement filtered)
    {
        foreach (var faded in filtered.Descendants().Where(element => element.Attribute("opacity") is not null))
        {
            float opacity = (float)faded.Attribute("opacity")!;
            faded.SetAttributeValue("opacity", null);
            foreach (string paint in (string[])["fill-opacity", "stroke-opacity"])
            {
                // The inherited value is written down here first, so that there is something to
                // multiply: with opacity 0.5, an inherited 0.8 becomes 0.4, and a child's own 0.6
                // becomes 0.3.
                faded.SetAttributeValue(paint, faded.AncestorsAndSelf().Attributes(paint).FirstOrDefault()?.Value ?? "1");
                foreach (var share in faded.DescendantsAndSelf().Attributes(paint))
                    share.SetValue((float)share * opacity);
            }
        }
    }

    void ReadVariables(string selector)
    {
        // A rule may list several selectors, and a later declaration of the same name overwrites
        // an earlier one.
        var rules = styles.SelectMany(style => VariableRule().Matches(style.Value))
            .Where(rule => rule.Groups["selector"].Captures.Any(capture => capture.Value == selector));
        foreach (var declaration in rules.SelectMany(rule => Declaration().Matches(rule.Groups["body"].Value)))
            variables[declaration.Groups["name"].Value] = declaration.Groups["value"].Value.Trim();
    }

    string Resolve(string text, int depth = 0) => VariableUse().Replace(text, use =>
    {
        string name = use.Groups["name"].Value;
        // A declared value wins over the fallback, and either may hold further variables, which
        // the recursion resolves.
        string? value = variables.GetValueOrDefault(name)
            ?? (use.Groups["fallback"] is { Success: true } given ? given.Value : null);
        return value is not null && depth < DeepestVariable
            ? Resolve(value, depth + 1)
            : throw new FormatException($"the variable {name} has no value");
    });

    [GeneratedRegex(@"(?:(?<selector>:root|\.skin-[\w-]+)[\s,]*)+\{(?<body>[^}]*)\}")]
    private static partial Regex VariableRule();

    [GeneratedRegex(@"(?<name>--[\w-]+)\s*:(?<value>[^;]*)")]
    private static partial Regex Declaration();

    /// <summary>
    /// The fallback may hold one level of parentheses, as in var(--edge, rgb(1, 2, 3)).
    /// </summary>
    [GeneratedRegex(@"var\(\s*(?<name>--[\w-]+)\s*(?:,\s*(?<fallback>(?:[^()]|\([^()]*\))*))?\)")]
    private static partial Regex VariableUse();

    [GeneratedRegex(@"url\(\s*['""]?#(?<id>[^)'""\s]+)")]
    private static partial Regex Reference();
}
