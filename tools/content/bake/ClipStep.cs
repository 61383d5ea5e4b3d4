/*
 * Parses each clip file so that bad ones are reported through Attempt, then gives Make a byte copy
 * job for each; StripPreview also calls Load to get a parsed set.
 */
namespace Vexmaw.ContentTool;

/// <summary>Checks that every clip set parses, and hands it on.</summary>
sealed class ClipStep : IBakeStep
{
    public static ClipSet Load(string path) =>
        ContentException.Blame(path, () => ClipSet.Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)));

    public void Bake(ContentFolder content, Bakery bakery)
    {
        string[] files = content.Files("clips", "*.clips");
        foreach (string file in files)
            bakery.Attempt(file, () => Load(file));
        bakery.Make([.. files.Select(file => CopyStep.Copy(content, file))]);
    }
}
