using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Vexmaw.Desktop;

/// <summary>
/// Reads settings.json beside the program, and over it the VEXMAW_ environment variables. A name that is no setting is
/// refused, so that a misspelt one does not quietly leave its default in force.
/// </summary>
static class SettingsFile
{
    const string FileName = "settings.json";

    /// <summary>Far more than any settings can take; more is not a settings file.</summary>
    const int MostBytes = 1 << 20;

    public static bool TryRead(out AppSettings settings, [NotNullWhen(false)] out string? problem) =>
        TryRead(AppContext.BaseDirectory, out settings, out problem);

    /// <param name="folder">Where settings.json is looked for.</param>
    internal static bool TryRead(string folder, out AppSettings settings, [NotNullWhen(false)] out string? problem)
    {
        settings = new AppSettings();
        var path = Path.Combine(folder, FileName);

        // The reader takes a folder for a missing file, and the defaults would then be blamed.
        if (Directory.Exists(path))
        {
            problem = $"{FileName} is a folder, not a file: {path}";
            return false;
        }
        try
        {
            // Read here and not by the configuration, which would wait for ever on a pipe and read a device to its end.
            var json = SafeFile.ReadAll(path, MostBytes);
            if (json is [])
            {
                problem = $"{FileName} is empty, or is no file but a pipe or a device: {path}";
                return false;
            }
            var builder = new ConfigurationBuilder();
            if (json is not null)
                builder.AddJsonStream(new MemoryStream(json));
            var configuration = builder.AddEnvironmentVariables("VEXMAW_").Build();
            problem = FindPartOfAValue(configuration);
            if (problem is not null)
                return false;
            configuration.Bind(settings, binder => binder.ErrorOnUnknownConfiguration = true);
            problem = FindNull(settings) ?? settings.FindProblem();
        }
        catch (Exception error) when (error is FormatException or JsonException or InvalidDataException)
        {
            problem = $"{FileName} is not valid JSON. {error.GetBaseException().Message}";
        }
        catch (Exception error) when (error is InvalidOperationException || SafeFile.IsFileError(error))
        {
            problem = error.Message;
        }
        return problem is null;
    }

    /// <summary>
    /// The binder takes a setting's value and passes over anything under it, such as VEXMAW_DataFolder__x, which the
    /// player meant for something. Only the achievements' ids are a table, of one level.
    /// </summary>
    static string? FindPartOfAValue(IConfiguration configuration)
    {
        foreach (var (key, _) in configuration.AsEnumerable())
        {
            var parts = key.Split(ConfigurationPath.KeyDelimiter);
            var table = parts[0].Equals(nameof(AppSettings.AchievementIds), StringComparison.OrdinalIgnoreCase);
            if (parts.Length > (table ? 2 : 1))
                return table
                    ? $"{key} is not a setting: {parts[0]} holds one name for each number."
                    : $"{key} is not a setting: {parts[0]} is a single value.";
        }
        return null;
    }

    /// <summary>The binder hands a null of the file on, whatever the setting's type promises.</summary>
    static string? FindNull(AppSettings settings) => typeof(AppSettings).GetProperties()
        .Where(setting => setting.GetValue(settings) is null)
        .Select(setting => $"{setting.Name} must not be null.")
        .FirstOrDefault();
}
