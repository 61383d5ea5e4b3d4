namespace Vexmaw.Bench;

/// <summary>Adds up what is allocated in the frames in which no routine starts and nothing is hit or saved.</summary>
sealed class QuietFrames
{
    long bytesBefore;
    (long, int, long) workBefore;

    public int Count { get; private set; }
    public int Allocating { get; private set; }
    public long Bytes { get; private set; }

    static (long Routines, int Hits, long Saves) Work =>
        (Routine.BeginCount, GameManager.Instance._uiMgr._displayDmgMgr._order, SafeFile.WriteCount);

    public void BeginFrame() => (workBefore, bytesBefore) = (Work, GC.GetAllocatedBytesForCurrentThread());

    public void EndFrame()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        if (Work != workBefore)
            return;
        Count++;
        Allocating += allocated > 0 ? 1 : 0;
        Bytes += allocated;
    }
}
