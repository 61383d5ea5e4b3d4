/*
 * Turns a save bundle into one byte stream. Write puts down the header, the library and the root
 * class, then works through a queue of the objects that the root refers to. WriteValue decides for
 * each value whether it goes inline or as a reference whose body is queued, and WriteObject writes
 * that body later, which may queue more. Ids are handed out as references are written, so the
 * order of writes fixes the numbering. One instance serves one stream, since the queue, the
 * described classes and the next id belong to it.
 */
namespace Vexmaw;

/// <summary>Writes the few MS-NRBF records that a save bundle needs, laid out as the standard serialiser lays them out.</summary>
sealed class NrbfWriter
{
    const string Library = "Vexmaw.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    const string TableType = "System.Collections.Hashtable";
    const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    const string ListType = $"System.Collections.Generic.List`1[[{TableType}, {CoreLibrary}]]";

    const int RootId = 1;
    const int LibraryId = 2;
    /// <summary>
    /// Written as a member of each table and also used to work out its HashSize, so the two stay in
    /// step.
    /// </summary>
    const float LoadFactor = 0.72f;

    static readonly Kind Int = new(BinaryType.Primitive, Primitive.Int32);
    static readonly Kind Float = new(BinaryType.Primitive, Primitive.Single);
    static readonly Kind Objects = new(BinaryType.ObjectArray);

    readonly BinaryWriter output;
    /// <summary>
    /// Bodies whose reference is already in the stream. First in, first out, so they follow in the
    /// order of their ids.
    /// </summary>
    readonly Queue<Action> referenced = [];
    /// <summary>
    /// From a class name to the id of the object that carried its description.
    /// </summary>
    readonly Dictionary<string, int> describedClasses = [];
    /// <summary>
    /// Ids 1 and 2 belong to the root and the library, so the first referenced object gets 3.
    /// </summary>
    int nextId = LibraryId + 1;

    NrbfWriter(BinaryWriter output) => this.output = output;

    /// <summary>
    /// The numbers go into the stream as they stand, here and in the two enums below, so a changed
    /// one makes the stream unreadable.
    /// </summary>
    enum Record : byte
    {
        Header = 0,
        ClassWithId = 1,
        SystemClass = 4,
        Class = 5,
        Text = 6,
        Array = 7,
        Reference = 9,
        Null = 10,
        End = 11,
        Library = 12,
        PrimitiveArray = 15,
        ObjectArray = 16,
    }

    enum BinaryType : byte
    {
        Primitive = 0,
        SystemClass = 3,
        ObjectArray = 5,
        PrimitiveArray = 7,
    }

    enum Primitive : byte
    {
        Int32 = 8,
        Single = 11,
    }

    /// <summary>
    /// Element is set for a primitive or an array of them, ClassName for a system class, and
    /// neither for an object array. Describe relies on this to know what to add after the type
    /// byte.
    /// </summary>
    readonly record struct Kind(BinaryType Type, Primitive? Element = null, string? ClassName = null);

    readonly record struct Member(string Name, Kind Kind, object? Value);

    /// <summary>A stream whose root is one class; its members may be ints, floats, int arrays and lists of rows.</summary>
    public static byte[] Write(string className, params (string Name, object Value)[] members)
    {
        using var stream = new MemoryStream();
        var writer = new NrbfWriter(new BinaryWriter(stream));
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        writer.Begin(Record.Header, RootId, NoHeaders, MajorVersion, MinorVersion);
        writer.Begin(Record.Library, LibraryId);
        writer.output.Write(Library);
        writer.WriteClass(RootId, className,
            [.. members.Select(member => new Member(member.Name, KindOf(member.Value), member.Value))]);
        // A body may queue further ones: a list queues its array, the array its tables, and each
        // table its keys and values. The end record may only follow once nothing is left.
        while (writer.referenced.TryDequeue(out var write))
            write();
        writer.Begin(Record.End);
        return stream.ToArray();
    }

    /// <summary>
    /// Serves the root's members only; WriteObject spells out the kinds of the nested ones. An
    /// unsupported type throws, so no half-written bytes are returned.
    /// </summary>
    static Kind KindOf(object value) => value switch
    {
        int => Int,
        float => Float,
        int[] => new(BinaryType.PrimitiveArray, Primitive.Int32),
        List<TableRow> => SystemClass(ListType),
        _ => throw new NotSupportedException($"A bundle cannot hold a {value.GetType().Name}."),
    };

    static Kind SystemClass(string name) => new(BinaryType.SystemClass, ClassName: name);

    /// <summary>
    /// Numbers go bare because the class description has already given their type; everything else
    /// needs a record byte to say what follows.
    /// </summary>
    void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                Begin(Record.Null);
                break;
            case int number:
                output.Write(number);
                break;
            case float number:
                output.Write(number);
                break;
            case string text:
                // A text takes an id although nothing refers back to it, and an equal text is
                // written out again.
                Begin(Record.Text, nextId++);
                output.Write(text);
                break;
            default:
                // The id is taken before the body exists, so that the reference can precede it and
                // the queued write can use the same number.
                int id = nextId++;
                Begin(Record.Reference, id);
                referenced.Enqueue(() => WriteObject(id, value));
                break;
        }
    }

    void WriteObject(int id, object value)
    {
        switch (value)
        {
            case List<TableRow> rows:
                // The array is cut to the exact count, so _size equals its length and
                // NrbfReader.Rows takes all of it.
                WriteClass(id, ListType,
                [
                    new("_items", SystemClass(TableType + "[]"), rows.ToArray()),
                    new("_size", Int, rows.Count),
                    new("_version", Int, rows.Count),
                ]);
                break;
            case TableRow row:
                // Keys and Values run in the same order, which lets NrbfReader.Row pair them by
                // position. For two cells HashSize is (int)(2 / 0.72) + 2 = 4.
                WriteClass(id, TableType,
                [
                    new("LoadFactor", Float, LoadFactor),
                    new("Version", Int, row.Count),
                    new("Comparer", SystemClass("System.Collections.IComparer"), null),
                    new("HashCodeProvider", SystemClass("System.Collections.IHashCodeProvider"), null),
                    new("HashSize", Int, (int)(row.Count / LoadFactor) + 2),
                    new("Keys", Objects, row.Keys.ToArray()),
                    new("Values", Objects, row.Values.ToArray()),
                ]);
                break;
            case TableRow[] rows:
                const byte SingleDimension = 0;
                Begin(Record.Array, id);
                output.Write(SingleDimension);
                output.Write(rows.Rank);
                output.Write(rows.Length);
                output.Write((byte)BinaryType.SystemClass);
                output.Write(TableType);
                // Each row becomes a reference here, and its cells come later from the queue.
                Array.ForEach(rows, WriteValue);
                break;
            case string[] texts:
                Begin(Record.ObjectArray, id, texts.Length);
                Array.ForEach(texts, WriteValue);
                break;
            // The items follow without records of their own, so the element type is given once,
            // after the length.
            case int[] numbers:
                Begin(Record.PrimitiveArray, id, numbers.Length);
                output.Write((byte)Primitive.Int32);
                Array.ForEach(numbers, output.Write);
                break;
        }
    }

    /// <summary>The first record of a class describes its members, and the later ones point back to it.</summary>
    void WriteClass(int id, string name, Member[] members)
    {
        // In a DataClass bundle the four lists get ids 3 to 6. List 3 describes the list class,
        // and list 4 writes only its own id and a 3. This works only while each object of a class
        // has the same members in the same order.
        if (describedClasses.TryAdd(name, id))
            Describe(id, name, members);
        else
            Begin(Record.ClassWithId, id, describedClasses[name]);

        foreach (var member in members)
            WriteValue(member.Value);
    }

    void Describe(int id, string name, Member[] members)
    {
        Begin(id == RootId ? Record.Class : Record.SystemClass, id);
        output.Write(name);
        output.Write(members.Length);
        foreach (var member in members)
            output.Write(member.Name);
        // Names, types and extra details are three separate runs over the same order, because a
        // reader matches them by position. They cannot be merged into one loop.
        foreach (var member in members)
            output.Write((byte)member.Kind.Type);
        foreach (var member in members)
        {
            if (member.Kind.Element is { } element)
                output.Write((byte)element);
            else if (member.Kind.ClassName is { } className)
                output.Write(className);
        }
        // Only the root is a class of the game's library; a system class record has no library id.
        if (id == RootId)
            output.Write(LibraryId);
    }

    void Begin(Record record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (int number in numbers)
            output.Write(number);
    }
}
