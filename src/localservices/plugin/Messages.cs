using System.Reflection;

namespace Vexmaw.LocalServices;

/// <summary>The plug-in's way back to the game: named messages, delivered between frames.</summary>
static class Messages
{
    /// <summary>With no bridge in the scene, the message is lost.</summary>
    public static void Send(string message, string? text = null) => Application.Post(() =>
    {
        if (Scenes.Root.Find(TWP.ObjectName)?.TryGet<TWP>() is not { } bridge)
            return;

        var receiver = typeof(TWP).GetMethod(message) ?? throw new MissingMethodException(nameof(TWP), message);
        receiver.Invoke(bridge, BindingFlags.DoNotWrapExceptions, binder: null, text is null ? [] : [text], culture: null);
    });
}
