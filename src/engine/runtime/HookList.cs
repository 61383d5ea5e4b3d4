/*
 * Keeps the components that take part in one pass of the frame and calls them in the order they
 * were listed. Membership is mirrored in each component's ListedIn flags, which must change
 * together with the list.
 */
using System.Reflection;

namespace Vexmaw.Engine;

/// <summary>The passes of a frame that a component takes part in.</summary>
[Flags]
enum Hooks
{
    None = 0,
    Update = 1,
    Animate = 2,
    Simulate = 4,
    LateUpdate = 8,
}

/// <summary>The components of one pass. Most have no per-frame work and are in no list, so they cost nothing.</summary>
sealed class HookList(Hooks hook, Action<Component> call)
{
    static readonly Dictionary<Type, Hooks> Overridden = [];

    readonly List<Component> components = new(capacity: 1024);

    public static Hooks OverriddenBy(Type type)
    {
        if (!Overridden.TryGetValue(type, out var hooks))
            Overridden[type] = hooks = IfOverridden(type, Hooks.Update) | IfOverridden(type, Hooks.LateUpdate);
        return hooks;
    }

    public void Offer(Component component, Hooks wanted)
    {
        // Zero if the pass is not wanted or the component is already listed, which prevents a
        // second call per frame.
        if ((wanted & hook & ~component.ListedIn) == 0)
            return;
        component.ListedIn |= hook;
        components.Add(component);
    }

    public void Run()
    {
        var kept = 0;
        // Count is read anew each turn, so a component listed during the pass still runs in it.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                // Without clearing the flag, a later Offer would be refused.
                component.ListedIn &= ~hook;
                continue;
            }
            components[kept++] = component;
            component.RunStart();
            // Starting may have switched it off.
            if (component.IsActiveAndEnabled)
                Guard.Run(component, call);
        }
        components.RemoveRange(kept, components.Count - kept);
    }

    /// <summary>
    /// Looks the method up by the enum member's name, so the two must match.
    /// </summary>
    static Hooks IfOverridden(Type type, Hooks hook) =>
        type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType == typeof(Component)
            ? Hooks.None
            : hook;
}
