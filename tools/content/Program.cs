/*
 * Runs one command of the content tool, chosen by the words left once the options are taken out,
 * and exits with 0 for success, 1 for content errors and 2 for words that fit no command.
 */
using Vexmaw.ContentTool;

const string Usage = """
    usage: bake <content> <out>
           sheet <file> [--skin <name>] [--out out/sheet.png]
           strip <set> [<clip>...] [--skin <name>] [--frames 8] [--out out/strip.png]
    """;

var words = args.ToList();
string? skin = TakeOption("--skin");
string frames = TakeOption("--frames") ?? "8";
string? output = TakeOption("--out");

try
{
    switch (words)
    {
        case ["bake", var content, var baked]:
            var (jobsRun, errors) = Bakery.Bake(new ContentFolder(content), baked);
            foreach (string error in errors)
                Console.Error.WriteLine(error);
            Console.WriteLine($"Baked {jobsRun} changed item(s).");
            return errors.Length == 0 ? 0 : 1;
        // A frame count that is no whole number above 0 fails the guard and ends at the usage
        // text.
        case ["strip", var set, .. var clips] when int.TryParse(frames, out int count) && count > 0:
            StripPreview.Render(ContentFolder.Nearest(), set, clips, skin, count, output ?? "out/strip.png");
            return 0;
        case ["sheet", var file]:
            SheetPreview.Render(ContentFolder.Nearest(), file, skin, output ?? "out/sheet.png");
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (ContentException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

string? TakeOption(string name)
{
    int at = words.IndexOf(name);
    // An option in last place has no value and stays among the words, so "sheet a.svg --skin" has
    // three words and fits no command.
    if (at < 0 || at == words.Count - 1)
        return null;

    string value = words[at + 1];
    words.RemoveRange(at, 2);
    return value;
}
