using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Configuration;

namespace Vexmaw.Desktop;

/// <summary>
/// Reads settings.json beside the program, and over it the VEXMAW_ environment variables. A name that is no setting is
/// refused, so that a misspelt one does not quietly leave its default in force.
/// </summary>
static class SettingsFile
{
    public static bool TryRead(out AppSettings settings, [NotNullWhen(false)] out string? problem)
    {
        settings = new AppSettings();
        var path = Path.Combine(AppContext.BaseDirectory, "settings.json");

        // The reader takes a folder for a missing file, and the defaults would then be blamed.
        if (Directory.Exists(path))
        {
            problem = $"settings.json is a folder, not a file: {path}";
            return false;
        }
        try
        {
            new ConfigurationBuilder()
                .AddJsonFile(path, optional: true)
                .AddEnvironmentVariables("VEXMAW_")
                .Build()
                .Bind(settings, binder => binder.ErrorOnUnknownConfiguration = true);
            problem = FindNull(settings) ?? settings.FindProblem();
        }
        catch (InvalidDataException error)
        {
            problem = $"settings.json is not valid JSON. {error.GetBaseException().Message}";
        }
        catch (Exception error) when (error is InvalidOperationException || SafeFile.IsFileError(error))
        {
            problem = error.Message;
        }
        return problem is null;
    }

    /// <summary>The binder hands a null of the file on, whatever the setting's type promises.</summary>
    static string? FindNull(AppSettings settings) => typeof(AppSettings).GetProperties()
        .Where(setting => setting.GetValue(settings) is null)
        .Select(setting => $"{setting.Name} must not be null.")
        .FirstOrDefault();
}
