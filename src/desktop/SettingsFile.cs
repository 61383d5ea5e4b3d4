using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Configuration;

namespace Vexmaw.Desktop;

/// <summary>Reads settings.json beside the program, and over it the VEXMAW_ environment variables.</summary>
static class SettingsFile
{
    public static bool TryRead(out AppSettings settings, [NotNullWhen(false)] out string? problem)
    {
        settings = new AppSettings();
        try
        {
            new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "settings.json"), optional: true)
                .AddEnvironmentVariables("VEXMAW_")
                .Build()
                .Bind(settings);
            problem = settings.FindProblem();
        }
        catch (InvalidDataException error)
        {
            problem = $"settings.json is not valid JSON. {error.GetBaseException().Message}";
        }
        catch (InvalidOperationException error)
        {
            problem = error.Message;
        }
        return problem is null;
    }
}
