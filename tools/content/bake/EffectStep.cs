/*
 * Parses each effect file, reports a bad one through Attempt, and then gives all of them to Make
 * as plain copy jobs.
 */
namespace Vexmaw.ContentTool;

/// <summary>Checks the particle effects, and hands them on.</summary>
sealed class EffectStep : IBakeStep
{
    public void Bake(ContentFolder content, Bakery bakery)
    {
        string[] files = content.Files("effects", "*.json");
        // An effect's name must be unique across all the files, so this remembers which file took
        // it. The checks run one after another, which lets a plain dictionary do.
        var homes = new Dictionary<string, string>();
        foreach (string file in files)
            bakery.Attempt(file, () => Check(file, homes));
        bakery.Make([.. files.Select(file => CopyStep.Copy(content, file))]);
    }

    static void Check(string file, Dictionary<string, string> homes)
    {
        foreach (var (name, emitters) in Emitter.Parse(File.ReadAllText(file)))
        {
            if (!homes.TryAdd(name, Path.GetFileName(file)))
                throw new FormatException($"the effect '{name}' is already in {homes[name]}");
            if (emitters is not { Length: > 0 })
                throw new FormatException($"the effect '{name}' needs a list of emitters");
        }
    }
}
