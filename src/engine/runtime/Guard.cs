namespace Vexmaw.Engine;

/// <summary>Runs game code so that one faulty hook or handler is logged and the frame goes on.</summary>
static class Guard
{
    /// <summary>Each handler of an event runs, whatever those before it did.</summary>
    public static void Run(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run(handler, static each => each());
    }

    public static void Run<T>(T argument, Action<T>? action)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
