using System.Runtime.InteropServices;

namespace Vexmaw.Testing;

/// <summary>What a careless or hostile hand can put in a file's place: a named pipe, or a link to a device.</summary>
public static class SpecialFiles
{
    /// <summary>The kinds, by the names that a table of cases gives them.</summary>
    public static readonly string[] Kinds = ["a pipe", "a link to /dev/zero"];

    public static void Make(string kind, string path)
    {
        File.Delete(path);
        if (kind == "a pipe")
        {
            if (MakeFifo(path, Convert.ToUInt32("600", 8)) != 0)
                throw new IOException($"mkfifo {path} failed with {Marshal.GetLastPInvokeError()}.");
        }
        else
            File.CreateSymbolicLink(path, "/dev/zero");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
