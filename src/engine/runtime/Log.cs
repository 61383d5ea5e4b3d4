namespace Vexmaw.Engine;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

public delegate void LogListener(string message, string stackTrace, LogType type);

/// <summary>The game's log. An error or an exception is a defect and fails the tests; trouble outside is a warning.</summary>
public static class Log
{
    public static event LogListener? Written;

    public static void Info(string message) => Written?.Invoke(message, "", LogType.Log);

    public static void Warning(string message) => Written?.Invoke(message, "", LogType.Warning);

    public static void Error(string message) => Written?.Invoke(message, Environment.StackTrace, LogType.Error);

    public static void Exception(Exception exception) =>
        Written?.Invoke($"{exception.GetType().Name}: {exception.Message}", exception.ToString(), LogType.Exception);
}
