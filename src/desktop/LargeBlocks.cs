using System.Runtime.InteropServices;

namespace Vexmaw.Desktop;

/// <summary>
/// Once a large block has been freed, glibc serves blocks of that size from its heap, and keeps there what is freed.
/// Atlas pages come and go in blocks of up to 16 MB, which under a software renderer left some 100 MB resident for
/// nothing. A fixed threshold maps each large block on its own, so that freeing it gives the memory back.
/// </summary>
static partial class LargeBlocks
{
    /// <summary>M_MMAP_THRESHOLD, in malloc.h.</summary>
    const int MapThresholdOption = -3;

    /// <summary>Well below a page, and above the many small blocks that the start makes.</summary>
    const int MapThreshold = 1 << 20;

    public static void ReturnWhenFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MapThresholdOption, MapThreshold);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with ways of its own.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
