using System.Globalization;
using System.Reflection;

namespace Vexmaw.Engine;

/// <summary>Delivers a clip's events to the public methods of that name on the components beside its animator.</summary>
public static class ClipEvents
{
    static readonly Dictionary<(Type Type, string Name, string? Argument), Call?> Calls = [];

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
            Guard.Run((call, receiver: target.Components[i]), static pair => pair.call.Invoke(pair.receiver));
        }
        if (!received)
            Log.Error($"Nothing on {target} receives the animation event {clipEvent.Name}.");
    }

    static Call? CallFor(Type type, ClipEvent clipEvent)
    {
        var key = (type, clipEvent.Name, clipEvent.Argument);
        if (!Calls.TryGetValue(key, out var call))
            Calls[key] = call = Resolve(type, clipEvent);
        return call;
    }

    static Call? Resolve(Type type, ClipEvent clipEvent)
    {
        var method = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(candidate => candidate.Name == clipEvent.Name && candidate.GetParameters().Length <= 1);
        return method is null
            ? null
            : new Call(MethodInvoker.Create(method), [.. method.GetParameters().Select(ArgumentFor)]);

        object ArgumentFor(ParameterInfo parameter) => parameter.ParameterType == typeof(string)
            ? clipEvent.Argument ?? ""
            : Convert.ChangeType(clipEvent.Argument ?? "0", parameter.ParameterType, CultureInfo.InvariantCulture);
    }

    sealed record Call(MethodInvoker Method, object?[] Arguments)
    {
        public void Invoke(Component receiver) => Method.Invoke(receiver, Arguments.AsSpan());
    }
}
