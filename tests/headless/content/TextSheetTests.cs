/*
 * Checks the sheet's rows, each a key, an English text and a Korean one, for their form, their
 * characters and their use. The sheet is read and split once, and most checks go through
 * AssertNoRow, which reports the keys of the rows that a predicate finds wrong. Only the check of
 * names starts a game, since some keys depend on the number of stages in its data.
 */
using System.Text.RegularExpressions;

namespace Vexmaw.Tests;

/// <summary>The text sheet against itself, the fonts, the code and the tables.</summary>
public sealed partial class TextSheetTests
{
    const string Sheet = "content/text/LocalText.tsv";

    static readonly string[][] Rows =
    [
        .. Sources.Read(Sheet).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Skip(1).Select(line => line.Split('\t')),
    ];

    static IEnumerable<string> Keys => Rows.Select(row => row[0]);

    [Fact]
    public void EachKeyHasOneRowInBothLanguagesWithTheSamePlaceholders()
    {
        AssertNoRow("The key is there twice", row => Keys.Count(key => key == row[0]) > 1);
        // This has to come before the comparison of placeholders, which would fail with an index
        // error on a row of fewer than three columns.
        AssertNoRow("Not a key and two texts", row => row.Length != 3 || row.Any(string.IsNullOrWhiteSpace));
        AssertNoRow("The placeholders or tags differ", row => !Markup(row[1]).SequenceEqual(Markup(row[2])));

        // The matches are sorted, so a translation may move its placeholders: "{0} of {1}" agrees
        // with "{1}: {0}". Their number still counts, so "{0} {0}" does not agree with "{0}".
        static IEnumerable<string> Markup(string text) => PlaceholderOrTag().Matches(text).Select(match => match.Value).Order();
    }

    [Theory]
    [InlineData(FontFace.SemiBold)]
    [InlineData(FontFace.Bold)]
    public void EveryCharacterButHangulIsInTheLatinFace(FontFace face)
    {
        var latin = Assets.Font(face).Advances;
        AssertNoRow("The English has a character that the face lacks", row => !row[1].All(letter => latin.ContainsKey(letter)));
        AssertNoRow("The Korean has a character that is neither Hangul nor in the face",
            row => !row[2].All(letter => latin.ContainsKey(letter) || letter is >= '가' and <= '힣'));
    }

    [Fact]
    public void EveryKeyThatIsNamedExistsAndEveryKeyThatExistsIsNamed()
    {
        using var game = Play.Title();
        List<Mention> named = [.. Sources.Spelled.Where(mention => mention.Name.StartsWith("TEXT_")), .. Composed()];
        // The two checks are each other's reverse: a name without a row fails here, and a row
        // without a name fails below.
        Sources.AssertNone("No such text", named.ExceptBy(Keys, mention => mention.Name));
        AssertNoRow("Never shown", row => !named.Exists(mention => mention.Name == row[0]));
    }

    /// <summary>The keys that the code puts together from a number.</summary>
    static IEnumerable<Mention> Composed()
    {
        var waves = DataManager.Instance._stageSplit.Count;
        return [.. Series("TEXT_STAGE#_NAME", waves), .. Series("TEXT_DIALOGUE_PLAYER_#", waves),
            .. Series("TEXT_DIALOGUE_BOSS#", waves - 1), .. Series("TEXT_DIALOGUE_ENDING_#", 4)];

        static IEnumerable<Mention> Series(string pattern, int count) =>
            Enumerable.Range(1, count).Select(number => new Mention(pattern.Replace("#", Texts.Of(number)), Sheet));
    }

    static void AssertNoRow(string complaint, Func<string[], bool> isWrong) =>
        Sources.AssertNone(complaint, Rows.Where(isWrong).Select(row => new Mention(row[0], Sheet)));

    [GeneratedRegex("{[^}]*}|<[^>]*>")]
    private static partial Regex PlaceholderOrTag();
}
