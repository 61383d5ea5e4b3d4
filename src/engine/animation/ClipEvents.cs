/*
 * Turns a clip event, which holds only a method name and an optional text argument, into calls on
 * the components of a scene object. `Send` asks `CallFor` for each component's delegate and runs
 * it through `Guard`; `HasReceiver` makes the same lookup without calling anything. Reflection is
 * needed only when a combination of type, name and argument is first met, because `Calls` keeps
 * the result for later events.
 */
using System.Globalization;
using System.Reflection;

namespace Vexmaw.Engine;

/// <summary>Delivers a clip's events to the public methods of that name on the components beside its animator.</summary>
public static class ClipEvents
{
    /// <summary>
    /// The argument is part of the key because it is bound into the delegate. A null value is an
    /// answer too: the type has no such method, and the search is not repeated.
    /// </summary>
    static readonly Dictionary<(Type Type, string Name, string? Argument), Action<Component>?> Calls = [];

    public static bool HasReceiver(SceneObject target, ClipEvent clipEvent) =>
        target.Components.Any(component => CallFor(component.GetType(), clipEvent) is not null);

    internal static void Send(SceneObject target, ClipEvent clipEvent)
    {
        var received = false;
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (CallFor(target.Components[i].GetType(), clipEvent) is not { } call)
                continue;
            received = true;
            Guard.Run(target.Components[i], call);
        }
        if (!received)
            Log.Error($"Nothing on {target} receives the animation event {clipEvent.Name}.");
    }

    static Action<Component>? CallFor(Type type, ClipEvent clipEvent)
    {
        var key = (type, clipEvent.Name, clipEvent.Argument);
        if (!Calls.TryGetValue(key, out var call))
            Calls[key] = call = Resolve(type, clipEvent);
        return call;
    }

    static Action<Component>? Resolve(Type type, ClipEvent clipEvent)
    {
        // Inherited methods count as well. An overload with two or more parameters, or one that
        // returns a value, is passed over.
        var method = type.GetMethods(BindingFlags.Instance | BindingFlags.Public).FirstOrDefault(candidate =>
            candidate.Name == clipEvent.Name && candidate.ReturnType == typeof(void) && candidate.GetParameters().Length <= 1);
        if (method is null)
            return null;

        var parameter = method.GetParameters().FirstOrDefault()?.ParameterType;
        // A missing argument becomes "" for a string parameter and zero for a number. Without a
        // parameter, the text only gives `Bind` a type for `TArgument`.
        var argument = parameter is null || parameter == typeof(string)
            ? clipEvent.Argument ?? ""
            : Convert.ChangeType(clipEvent.Argument ?? "0", parameter, CultureInfo.InvariantCulture);
        var bind = typeof(ClipEvents).GetMethod(nameof(Bind), BindingFlags.Static | BindingFlags.NonPublic)!;
        return (Action<Component>?)bind.MakeGenericMethod(type, argument.GetType()).Invoke(null, [method, argument]);
    }

    /// <summary>A typed delegate, since a call by reflection stops a fight to compile a stub for each method.</summary>
    static Action<Component> Bind<TReceiver, TArgument>(MethodInfo method, TArgument argument) where TReceiver : Component
    {
        if (method.GetParameters() is [])
        {
            var call = method.CreateDelegate<Action<TReceiver>>();
            return receiver => call((TReceiver)receiver);
        }
        var callWith = method.CreateDelegate<Action<TReceiver, TArgument>>();
        return receiver => callWith((TReceiver)receiver, argument);
    }
}
