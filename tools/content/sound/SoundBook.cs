/*
 * Gathers headed blocks from source files into one dictionary, from which they are looked up by
 * kind and name. Reading checks the kind and the name of a heading but leaves the body unexamined,
 * so a block may name another that is read later. References are followed only on request, when
 * the text behind a sound is collected.
 */
namespace Vexmaw.ContentTool.Sound;

/// <summary>A heading and the indented lines below it.</summary>
sealed record Block(Line Head, List<Line> Body)
{
    public string Kind => Head.Word(0);
    public string Name => Head.Word(1);
}

/// <summary>The blocks of all sound sources, by name.</summary>
sealed class SoundBook
{
    static readonly string[] Kinds = ["effect", "music", "patch", "phrase"];

    readonly Dictionary<string, Block> blocks = [];

    public void Read(string file)
    {
        Block? block = null;
        foreach (var (index, text) in File.ReadLines(file).Index())
        {
            var line = new Line(file, index + 1, text);
            if (line.Text.Length == 0)
                continue;
            // Indentation is judged on the raw text, because the parsed line has lost it. Blank
            // and comment lines were skipped above, so they do not end a block.
            if (char.IsWhiteSpace(text[0]))
            {
                (block ?? throw line.Error("an indented line needs a heading above it")).Body.Add(line);
                continue;
            }

            block = new Block(line, []);
            if (!Kinds.Contains(block.Kind))
                throw line.Error($"'{block.Kind}' is none of {string.Join(", ", Kinds)}");
            // Names are shared by all kinds and files: an effect and a patch cannot both be called
            // 'door'.
            if (!blocks.TryAdd(block.Name, block))
                throw line.Error($"the name '{block.Name}' is taken");
        }
    }

    public IEnumerable<Block> All(string kind) => blocks.Values.Where(block => block.Kind == kind);

    public Block? Find(string kind, string name) => blocks.TryGetValue(name, out var block) && block.Kind == kind ? block : null;

    /// <summary>The text of a block and of all that it names, which is everything that its sound depends on.</summary>
    public string TextBehind(Block sound)
    {
        List<Block> used = [sound];
        // The list grows while it is walked, which reaches indirect references as well. Leaving
        // out blocks already listed ends the walk even when two name each other.
        for (int i = 0; i < used.Count; i++)
        {
            var named = used[i].Body.SelectMany(line => line.Words).Select(blocks.GetValueOrDefault).OfType<Block>();
            used.AddRange([.. named.Except(used)]);
        }
        return string.Join('\n', used.SelectMany(block => block.Body.Prepend(block.Head)).Select(line => line.Text));
    }
}
