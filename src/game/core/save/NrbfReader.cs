using System.Formats.Nrbf;

namespace Vexmaw;

/// <summary>Reads save bundles from outside as plain records, so that no type named in a stream is ever created.</summary>
static class NrbfReader
{
    // A few bytes can claim an array of two billion nulls.
    const int MostRows = 4096;
    const int MostCells = 64;

    /// <summary>What <paramref name="read"/> makes of the root record, or none when anything about the stream is wrong.</summary>
    public static T? Read<T>(byte[]? bytes, string className, Func<ClassRecord, T> read) where T : class
    {
        if (bytes is not { Length: > 0 })
        {
            Log.Warning("Serialization of zero sized array!");
            return null;
        }

        try
        {
            var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
            return root.TypeName.FullName == className ? read(root) : throw new InvalidDataException($"It is no {className}.");
        }
        catch (Exception failure)
        {
            Log.Error("Error when reading stream: " + failure.Message);
            return null;
        }
    }

    public static int[] Numbers(ClassRecord owner, string member, int count) =>
        Items<int>(owner, member, count) is var numbers && numbers.Length == count ? numbers : throw Malformed(member);

    public static List<TableRow> Rows(ClassRecord owner, string member)
    {
        var list = owner.GetClassRecord(member) ?? throw Malformed(member);
        var items = Items<SerializationRecord>(list, "_items", MostRows);
        return [.. items[..list.GetInt32("_size")].Select(item => Row(item as ClassRecord ?? throw Malformed(member)))];
    }

    static TableRow Row(ClassRecord table)
    {
        string[] keys = Texts(table, "Keys");
        string[] values = Texts(table, "Values");
        return keys.Length == values.Length ? keys.Zip(values).ToDictionary() : throw Malformed("Values");
    }

    static string[] Texts(ClassRecord table, string member) => Array.ConvertAll(
        Items<SerializationRecord>(table, member, MostCells),
        item => (item as PrimitiveTypeRecord<string>)?.Value ?? throw Malformed(member));

    static T?[] Items<T>(ClassRecord owner, string member, int most) =>
        owner.GetArrayRecord(member) is SZArrayRecord<T> array && array.Length <= most
            ? array.GetArray()
            : throw Malformed(member);

    static InvalidDataException Malformed(string member) => new($"{member} is malformed.");
}
