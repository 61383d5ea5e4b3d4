namespace Vexmaw.Engine;

/// <summary>Runs game code so that one faulty hook or handler is logged and the frame goes on.</summary>
static class Guard
{
    public static void Run(Action? action) => Run(action, static handler => handler?.Invoke());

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
