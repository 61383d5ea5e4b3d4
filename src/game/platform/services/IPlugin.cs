namespace Vexmaw;

/// <summary>The platform plug-in: called by name, and answering later by messages to the scene object "TWP".</summary>
public interface IPlugin
{
    /// <summary>The host's current activity, which the plug-in is handed when it starts.</summary>
    object Activity { get; }

    /// <summary>Calls a static method; the result is a text, a 64-bit integer, a bool or nothing.</summary>
    object? CallStatic(string className, string method, params object[] arguments);

    IPluginObject Create(string className);
}

/// <summary>An instance of one of the plug-in's classes.</summary>
public interface IPluginObject
{
    void Call(string method, params object[] arguments);
}
