using Microsoft.Extensions.Configuration;
using Quillex.Foundation.Config;

namespace Quillex.Desktop;

/// <summary>
/// Reads the settings from appsettings.json beside the program, then from the file of the build's environment
/// (appsettings.Local.json points the Local build at the development server), then from QUILLEX_ environment variables.
/// </summary>
internal static class SettingsReader
{
    /// <summary>Null, with the reason, when the file is there but cannot be read.</summary>
    public static AppSettings? Read(string folder, out string failure) => Read(folder, Configuration.BuildEnvironment, out failure);

    public static AppSettings? Read(string folder, Foundation.Config.Environment environment, out string failure)
    {
        failure = "";
        try
        {
            var settings = new AppSettings();
            new ConfigurationBuilder()
                .SetBasePath(folder)
                .AddJsonFile("appsettings.json", optional: true)
                .AddJsonFile($"appsettings.{environment}.json", optional: true)
                .AddEnvironmentVariables("QUILLEX_")
                .Build()
                .Bind(settings);
            return settings;
        }
        catch (Exception exception) when (exception is InvalidDataException or FormatException or InvalidOperationException or IOException
            or UnauthorizedAccessException)
        {
            var reason = exception is UnauthorizedAccessException ? "this user may not read it" : exception.Message.TrimEnd('.');
            failure = $"Quillex cannot read its settings in {Path.Combine(folder, "appsettings.json")} ({reason}): "
                + "mend the file, or remove it to start with the usual settings.";
            return null;
        }
    }

    /// <summary>The user's data folder unless the settings name another.</summary>
    public static string DataFolder(AppSettings settings) => settings.DataDir.Length > 0
        ? Path.GetFullPath(settings.DataDir)
        : Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData,
            System.Environment.SpecialFolderOption.Create), "Quillex");
}
