using System.Net;
using System.Text.RegularExpressions;

namespace Vexmaw.LocalServices;

/// <summary>A web page boiled down to its title and its paragraphs.</summary>
sealed partial record PageText(string Title, string Body)
{
    /// <summary>More than anyone reads in a small window, and little enough to lay out in one frame.</summary>
    const int LongestBody = 6000;

    public static PageText Parse(string html)
    {
        var paragraphs = BlockTag().Split(Unseen().Replace(html, "")).Select(Plain).Where(paragraph => paragraph.Length > 0);
        string title = Plain(TitleElement().Match(html).Groups[1].Value);
        string body = string.Join("\n\n", paragraphs.SkipWhile(paragraph => paragraph == title));
        return new PageText(title, body[..Math.Min(body.Length, LongestBody)]);
    }

    static string Plain(string html) => Spaces().Replace(WebUtility.HtmlDecode(AnyTag().Replace(html, "")), " ").Trim();

    const RegexOptions Linear = RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.NonBacktracking;

    [GeneratedRegex("<title[^>]*>(.*?)</title>", Linear)]
    private static partial Regex TitleElement();

    [GeneratedRegex("<!--.*?-->|<title.*?</title>|<script.*?</script>|<style.*?</style>", Linear)]
    private static partial Regex Unseen();

    [GeneratedRegex(@"</?(?:p|div|br|li|tr|h[1-6]|section|footer|header)\b[^>]*>", Linear)]
    private static partial Regex BlockTag();

    [GeneratedRegex("<[^>]*>", Linear)]
    private static partial Regex AnyTag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
