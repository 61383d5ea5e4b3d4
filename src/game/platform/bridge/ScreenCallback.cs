using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexmaw;

/// <summary>Answers from outside come late, perhaps after the screen that asked has gone; these calls then do nothing.</summary>
static class ScreenCallback
{
    public static void Run(Action? callback)
    {
        if (callback is not null && !IsGone(callback.Target))
            callback();
    }

    public static void Run<T>(Action<T>? callback, T value)
    {
        if (callback is not null && !IsGone(callback.Target))
            callback(value);
    }

    /// <summary>A lambda belongs to the component that it captured.</summary>
    static bool IsGone(object? target) => target switch
    {
        Component component => component.Owner.IsDestroyed,
        not null when target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) =>
            target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public).Any(field => IsGone(field.GetValue(target))),
        _ => false,
    };
}
