/*
 * Start steps a routine at once and lists it, Resume steps those that are due, and stopping only
 * clears the host, so entries leave the list only as Resume ends.
 */
namespace Vexmaw.Engine;

/// <summary>Resumes the running routines, in the order in which they were started.</summary>
sealed class Scheduler
{
    readonly List<Routine> routines = [];

    /// <summary>
    /// Read when a routine begins a wait, so an end-of-frame wait made during that pass holds until
    /// the next frame.
    /// </summary>
    public bool AtEndOfFrame { get; private set; }

    public void Start(Routine routine, Component host)
    {
        if (routine.HasEnded)
            return;
        Routine.BeginCount++;
        routine.Host = host;
        if (!routine.IsListed)
            routines.Add(routine);
        routine.IsListed = true;
        routine.Step();
    }

    /// <param name="name">Null stops them all.</param>
    public void Stop(Component host, string? name)
    {
        foreach (var routine in routines)
        {
            if (routine.Host == host && (name is null || routine.Name == name))
                routine.Stop();
        }
    }

    public void Resume(bool endOfFrame)
    {
        AtEndOfFrame = endOfFrame;
        // By index, since a step may start routines and so lengthen the list.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsRunning && routines[i].IsDue(endOfFrame))
                routines[i].Step();
        }
        AtEndOfFrame = false;
        // The assignment also unmarks what is dropped, so that a stopped routine can be listed
        // again.
        routines.RemoveAll(static routine => !(routine.IsListed = routine.IsRunning));
    }
}
