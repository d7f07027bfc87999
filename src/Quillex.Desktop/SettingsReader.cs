using System.Collections;
using Microsoft.Extensions.Configuration;
using Quillex.Foundation.Config;

namespace Quillex.Desktop;

/// <summary>
/// Reads the settings from appsettings.json beside the program, then from the file of the build's environment
/// (appsettings.Local.json points the Local build at the development server), then from QUILLEX_ environment variables.
/// </summary>
internal static class SettingsReader
{
    private const string VariablePrefix = "QUILLEX_";

    /// <summary>Null, with the reason, when the settings cannot be read or a value cannot be taken.</summary>
    public static AppSettings? Read(string folder, out string failure) =>
        Read(folder, Configuration.BuildEnvironment, System.Environment.GetEnvironmentVariables(), out failure);

    public static AppSettings? Read(string folder, Foundation.Config.Environment environment, out string failure) =>
        Read(folder, environment, System.Environment.GetEnvironmentVariables(), out failure);

    /// <summary>
    /// Each source is read on its own, so that a failure names the one that holds it: the file to mend, or the
    /// environment variable to mend or unset.
    /// </summary>
    public static AppSettings? Read(string folder, Foundation.Config.Environment environment, IDictionary variables, out string failure)
    {
        failure = "";
        var (values, names) = Variables(variables);
        List<Source> sources =
        [
            File(folder, "appsettings.json"),
            File(folder, $"appsettings.{environment}.json"),
            new("", builder => builder.AddInMemoryCollection(values)),
        ];

        var providers = new List<IConfigurationProvider>();
        foreach (var source in sources)
        {
            try
            {
                providers.Add(source.Add(new ConfigurationBuilder().SetBasePath(folder)).Build().Providers.Single());
            }
            catch (Exception exception) when (IsUnreadable(exception))
            {
                var reason = exception is UnauthorizedAccessException ? "this user may not read it" : exception.Message.TrimEnd('.');
                failure = $"Quillex cannot read its settings in {source.Path} ({reason}): "
                    + "mend the file, or remove it to start with the usual settings.";
                return null;
            }
        }

        var settings = new AppSettings();
        if (TryBind(new ConfigurationRoot(providers), settings))
            return settings;

        // The source that wins holds the value that could not be taken.
        for (var i = providers.Count - 1; i >= 0; i--)
        {
            if (UnusableValue(providers[i]) is not { } unusable)
                continue;

            var why = $"{unusable.Key} cannot be \"{unusable.Value}\"{Expected(unusable.Key)}";
            failure = sources[i].Path.Length > 0
                ? $"Quillex cannot read its settings in {sources[i].Path} ({why}): mend the file, or remove it to start with the usual settings."
                : $"Quillex cannot take the environment variable {names.GetValueOrDefault(unusable.Key, VariablePrefix + unusable.Key)} "
                    + $"({why}): mend it, or unset it to start with the usual settings.";
            return null;
        }

        failure = "Quillex cannot take its settings together: mend appsettings.json or the QUILLEX_ environment variables.";
        return null;
    }

    /// <summary>The user's data folder unless the settings name another.</summary>
    public static string DataFolder(AppSettings settings) => settings.DataDir.Length > 0
        ? Path.GetFullPath(settings.DataDir)
        : Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData,
            System.Environment.SpecialFolderOption.Create), "Quillex");

    private static Source File(string folder, string name) =>
        new(System.IO.Path.Combine(folder, name), builder => builder.AddJsonFile(name, optional: true));

    /// <summary>The QUILLEX_ variables as settings keys ("__" separates a section), and the variable each key came from.</summary>
    private static (Dictionary<string, string?> Values, Dictionary<string, string> Names) Variables(IDictionary variables)
    {
        var values = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        var names = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (DictionaryEntry entry in variables)
        {
            if (entry.Key is not string name || !name.StartsWith(VariablePrefix, StringComparison.OrdinalIgnoreCase))
                continue;

            var key = name[VariablePrefix.Length..].Replace("__", ConfigurationPath.KeyDelimiter, StringComparison.Ordinal);
            (values[key], names[key]) = (entry.Value as string, name);
        }

        return (values, names);
    }

    private static bool TryBind(IConfiguration configuration, AppSettings settings)
    {
        try
        {
            configuration.Bind(settings);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The first of a source's values that the settings cannot take on its own.</summary>
    private static KeyValuePair<string, string?>? UnusableValue(IConfigurationProvider provider)
    {
        foreach (var entry in new ConfigurationRoot([provider]).AsEnumerable().Where(entry => entry.Value is not null))
        {
            var alone = new ConfigurationBuilder().AddInMemoryCollection([entry]).Build();
            if (!TryBind(alone, new AppSettings()))
                return entry;
        }

        return null;
    }

    private static string Expected(string key)
    {
        var property = typeof(AppSettings).GetProperty(key.Split(ConfigurationPath.KeyDelimiter)[0],
            System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.IgnoreCase);
        return property?.PropertyType switch
        {
            { } type when type == typeof(int) => "; it takes a whole number",
            { } type when type == typeof(bool) => "; it takes true or false",
            _ => "",
        };
    }

    private static bool IsUnreadable(Exception exception) => exception is InvalidDataException or FormatException
        or InvalidOperationException or IOException or UnauthorizedAccessException;

    /// <summary>One place settings come from; a file has its path, the environment none.</summary>
    private sealed record Source(string Path, Func<IConfigurationBuilder, IConfigurationBuilder> Add);
}
