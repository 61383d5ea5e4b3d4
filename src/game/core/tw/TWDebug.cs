/*
 * Puts every message through one of two private Write overloads, which check a switch before doing
 * anything. Plain messages get a time stamp from GetFrontText and go to the engine's log at their
 * own level. Exceptions go out as errors without the stamp. With a switch off, neither the stamp
 * nor the text of the context is made, but the caller has already built its message.
 */
using EngineLog = Vexmaw.Engine.Log;

namespace Vexmaw;

/// <summary>Time-stamped logging behind two switches, one for the game and one for the library, both off at first.</summary>
public static class TWDebug
{
    public static bool isDebug;
    public static bool isCoreDebug;

    public static void Log(object? message, object? context = null) => Write(isDebug, EngineLog.Info, message, context);
    public static void LogWarning(object? message, object? context = null) => Write(isDebug, EngineLog.Warning, message, context);
    public static void LogError(object? message, object? context = null) => Write(isDebug, EngineLog.Error, message, context);
    public static void LogException(Exception exception, object? context = null) => Write(isDebug, exception, context);

    public static void CoreLog(object? message, object? context = null) => Write(isCoreDebug, EngineLog.Info, message, context);

    public static void CoreLogWarning(object? message, object? context = null) =>
        Write(isCoreDebug, EngineLog.Warning, message, context);

    public static void CoreLogError(object? message, object? context = null) =>
        Write(isCoreDebug, EngineLog.Error, message, context);

    public static void CoreLogException(Exception exception, object? context = null) => Write(isCoreDebug, exception, context);

    /// <summary>
    /// Gives UTC first and local time in brackets: in a zone nine hours ahead,
    /// "09:05:03U(18:05:03L) =&gt; ".
    /// </summary>
    public static string GetFrontText()
    {
        var utc = TWTimeHelper.currentDateTime;
        var local = TimeZoneInfo.ConvertTimeFromUtc(utc, Time.Clock.LocalTimeZone);
        return $"{utc.Hour:00}:{utc.Minute:00}:{utc.Second:00}U({local.Hour:00}:{local.Minute:00}:{local.Second:00}L) => ";
    }

    /// <summary>
    /// A null message adds nothing, so the line still appears with its stamp.
    /// </summary>
    static void Write(bool isOn, Action<string> log, object? message, object? context)
    {
        if (isOn)
            log(GetFrontText() + message + Mention(context));
    }

    static void Write(bool isOn, Exception exception, object? context)
    {
        if (isOn)
            EngineLog.Error(exception + Mention(context));
    }

    /// <summary>
    /// The leading space lets callers append the result without a check for null.
    /// </summary>
    static string Mention(object? context) => context is null ? "" : $" ({context})";
}
