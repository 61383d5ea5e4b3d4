namespace Vexmaw.ContentTool;

/// <summary>Hands on the sources that the game reads as they are.</summary>
sealed class CopyStep : IBakeStep
{
    static readonly (string Folder, string Pattern)[] Sources =
        [("tables", "*"), ("text", "*"), ("pages", "*"), ("sounds", "SoundList.json")];

    /// <summary>Writes the bytes afresh: a copy would keep an old date, and the build would then not pass it on.</summary>
    public static BakeJob Copy(ContentFolder content, string file) =>
        new(content.NameOf(file), [file], output => File.WriteAllBytes(output(content.NameOf(file)), File.ReadAllBytes(file)));

    public void Bake(ContentFolder content, Bakery bakery) => bakery.Make(
        [.. Sources.SelectMany(source => content.Files(source.Folder, source.Pattern)).Select(file => Copy(content, file))]);
}
