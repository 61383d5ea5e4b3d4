using Vexmaw.LocalServices;

namespace Vexmaw.Tests;

/// <summary>The local plug-in with every call noted, and with the calls that a test answers itself taken out.</summary>
sealed class WatchedPlugin : IPlugin
{
    IPlugin local = null!;

    public List<(string Method, object[] Arguments)> Calls { get; } = [];
    public Dictionary<string, Func<object?>> Answers { get; } = [];
    public PlayOptions Options => new() { Platform = Install };

    public object Activity => local.Activity;

    public PlatformServices Install(AppSettings settings)
    {
        var services = LocalPlatform.Create(settings);
        local = services.Plugin;
        return services with { Plugin = this };
    }

    /// <summary>Answers every such call with a message, between frames.</summary>
    public void Reply(string method, Action<TWP> message) => Answers[method] = () =>
    {
        Application.Post(() => message(TWP.Instance));
        return null;
    };

    public object? CallStatic(string className, string method, params object[] arguments)
    {
        Calls.Add((method, arguments));
        return Answers.TryGetValue(method, out var answer) ? answer() : local.CallStatic(className, method, arguments);
    }

    public IPluginObject Create(string className) => local.Create(className);
}
