namespace Quillex.Foundation.Config;

/// <summary>The build's environment, the settings, and the backend address that follows from both.</summary>
public static class Configuration
{
#if TEST_ENV
    public const Environment BuildEnvironment = Environment.Test;
#elif LOCAL_ENV
    public const Environment BuildEnvironment = Environment.Local;
#else
    public const Environment BuildEnvironment = Environment.Prod;
#endif

    public static Environment CurrentEnvironment { get; private set; } = BuildEnvironment;

    public static AppSettings Settings { get; private set; } = new();

    /// <summary>The backend's base address, ending in "/"; empty when none is set.</summary>
    public static string RemoteServerURL => HasBackend ? ServerSetting.TrimEnd('/') + "/" : "";

    public static bool HasBackend => ServerSetting.Length > 0;

    private static string ServerSetting => CurrentEnvironment switch
    {
        Environment.Test => Settings.TestServerUrl,
        Environment.Local => Settings.LocalServerUrl,
        _ => Settings.ProdServerUrl,
    };

    public static void Use(AppSettings settings, Environment environment) => (Settings, CurrentEnvironment) = (settings, environment);
}
