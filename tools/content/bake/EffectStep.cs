using System.Text.Json;

namespace Vexmaw.ContentTool;

/// <summary>Checks the particle effects, and hands them on.</summary>
sealed class EffectStep : IBakeStep
{
    static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public void Bake(ContentFolder content, Bakery bakery)
    {
        string[] files = content.Files("effects", "*.json");
        var homes = new Dictionary<string, string>();
        foreach (string file in files)
            bakery.Attempt(file, () => Check(file, homes));
        bakery.Make([.. files.Select(file => CopyStep.Copy(content, file))]);
    }

    static void Check(string file, Dictionary<string, string> homes)
    {
        using var effects = JsonDocument.Parse(File.ReadAllText(file), Lenient);
        foreach (var effect in effects.RootElement.EnumerateObject())
        {
            if (!homes.TryAdd(effect.Name, Path.GetFileName(file)))
                throw new FormatException($"the effect '{effect.Name}' is already in {homes[effect.Name]}");
            if (effect.Value.ValueKind != JsonValueKind.Array || effect.Value.GetArrayLength() == 0)
                throw new FormatException($"the effect '{effect.Name}' needs a list of emitters");
        }
    }
}
