using System.Text;

namespace Vexmaw;

public static partial class BFManager
{
    const string SpareSuffix = ".spare";
    const string DamagedSuffix = ".damaged";

    // The tables that have changed since their spares were made, by sheet name.
    static readonly Dictionary<string, List<TableRow>> staleSpares = [];

    // The sheets whose file is damaged and has not been set aside yet.
    static readonly HashSet<string> damagedSheets = [];

    /// <summary>Puts a copy of every changed table safely on the disk; slow, so it is for moments when nothing moves.</summary>
    public static void SaveSpares()
    {
        foreach (var (sheetName, table) in staleSpares)
        {
            ParseTableListToCSV(table, out string text, saveKeyList);
            if (ParseIntact(sheetName, text, FIRSTKEY_SAVEDATA) is null)
                continue;

            byte[] bytes = BFSecurity.Cipher.Convert(Encoding.UTF8.GetBytes(text), isEncryptWhenSave);
            SaveFromBytes(bytes, FileOf(sheetName) + SpareSuffix, flushToDisk: true);
        }
        staleSpares.Clear();
    }

    /// <summary>The rows of a table text, or none when it shows any sign of damage.</summary>
    static List<TableRow>? ParseIntact(string sheetName, string? text, string firstKey)
    {
        // The files carry no checksum, but one flipped bit turns a whole cipher block into noise, which is not text.
        if (text is null || text.Any(c => char.IsControl(c) && c is not ('\t' or '\n' or '\r')))
            return null;

        ParseCSVToTableList(text, out var rows, firstKey);
        bool hasValues = rows.Exists(row => row.ContainsKey(SaveLayout.Value));
        return hasValues && SaveLayout.HoldsItsNumbers(sheetName, rows) ? rows : null;
    }

    static List<TableRow>? LoadSpare(string sheetName, string firstKey) =>
        ParseIntact(sheetName, LoadFileFromStorage(sheetName, out _, _prefix, _extension + SpareSuffix), firstKey);

    static List<TableRow> Recover(string sheetName, string firstKey)
    {
        damagedSheets.Add(sheetName);
        var spare = LoadSpare(sheetName, firstKey);
        Log.Warning($"{FileOf(sheetName)} is damaged; using {(spare is null ? "the default table" : "its spare copy")}.");
        return spare ?? [];
    }

    /// <summary>
    /// Sets a damaged file aside first. A file is copied, since a crash after a move would look like a new game; what
    /// cannot be copied (a folder, a device, a file that may not be read, a copy that the disk has no room for) is moved,
    /// as the spare now speaks for it. What stays in the way, the save that follows meets too.
    /// </summary>
    static void MayOverwrite(string sheetName)
    {
        if (!damagedSheets.Contains(sheetName))
            return;

        string file = FileOf(sheetName);
        string path = GetPath(file);
        string aside = file + DamagedSuffix;
        for (int n = 2; TWStorage.IsExist(aside); n++)
            aside = file + DamagedSuffix + n;

        try
        {
            if (!Path.Exists(path))
            {
                damagedSheets.Remove(sheetName);
                return;
            }
            SetAside(path, GetPath(aside));
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            ReportUnwritable(file, e);
            return;
        }

        Log.Warning($"The damaged {file} is kept as {aside}.");
        damagedSheets.Remove(sheetName);
    }

    static void SetAside(string path, string aside)
    {
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
            return;
        }

        byte[]? bytes = null;
        try
        {
            bytes = TWStorage.HasContent(path) ? SafeFile.ReadAll(path, TWStorage.MostBytes) : null;
        }
        catch (Exception error) when (error is UnauthorizedAccessException or NotAFileException)
        {
            // Not to be read, or too large to be read whole, but perhaps to be moved.
        }

        if (bytes is null)
            File.Move(path, aside);
        else
        {
            try
            {
                SafeFile.Write(aside, bytes, flushToDisk: true);
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                // A full disk has no room for the copy, but a rename needs none; the spare speaks for the file meanwhile.
                File.Move(path, aside);
            }
        }
    }
}
