using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.CustomTabs;
using Quillex.Foundation.Services.Network;

namespace Quillex.Foundation.Services.Support;

/// <summary>
/// Opens the support site signed in: the backend is told about the device and answers with a one-time token,
/// which the site's address carries. When the token cannot be had, nothing opens and the parent is told why; a
/// session the server no longer knows ends as it does everywhere else.
/// </summary>
public static class SupportOpener
{
    private const string TokenPath = "api/v1/support/get_support_token";
    private const string Unknown = "Unknown";

    /// <summary>For a button: runs on by itself.</summary>
    public static void OpenSupportMenu() => OpenSupportMenuAsync().Forget();

    /// <summary>Whether the site was opened.</summary>
    public static async Task<bool> OpenSupportMenuAsync(CancellationToken cancellation = default)
    {
        var (url, failure) = await RequestSupportUrl(cancellation);
        if (cancellation.IsCancellationRequested)
            return false;
        if (url.Length == 0)
        {
            if (failure is not null)
                RestServer.Instance.OpenErrorDialog(failure);
            return false;
        }

        CustomTabsService.OpenUrl(url);
        return true;
    }

    /// <summary>The site's signed-in address, or the empty text.</summary>
    public static async Task<string> GetSupportUrl(CancellationToken cancellation = default) => (await RequestSupportUrl(cancellation)).Url;

    public static Task<NetworkResponse<TokenResponse>> GetSupportToken(CancellationToken cancellation = default) =>
        NetworkService.Post<TokenResponse>(
            Router.GetFullUrl(TokenPath), GetDeviceData(), AppNetworkUtils.GetDefaultHeaders(), cancellationToken: cancellation);

    /// <summary>
    /// The address, or why there is none: none to say when cancelled, or when the account was opened on another
    /// device, which the login screen explains itself.
    /// </summary>
    private static async Task<(string Url, string? Failure)> RequestSupportUrl(CancellationToken cancellation)
    {
        if (!Configuration.HasBackend)
            return ("", null);

        var response = await GetSupportToken(cancellation);
        if (cancellation.IsCancellationRequested)
            return ("", null);

        // A guest has no session to lose, and stays a guest whatever the server thinks of the request.
        if (!string.IsNullOrEmpty(RestServer.SessionId))
        {
            response.SafeValidateErrors();
            if (response.StatusCode == (long)NetworkStatusCode.Conflict)
                return ("", null);
        }

        if (!response.IsSuccess)
            return ("", ServerText.Of(response));
        if (response.Data?.Token is not { Length: > 0 } token)
            return ("", ServerText.UnreadableReply);

        // The token is the server's text; escaped, it can only ever be the value of the one parameter.
        return (Router.GetFullUrl("support?token=" + Uri.EscapeDataString(token)), null);
    }

    /// <summary>What the support staff may want to know about the device. Nothing in it names the child or the computer.</summary>
    public static Dictionary<string, string> GetDeviceData()
    {
        var (width, height) = (Viewport.PixelWidth, Viewport.PixelHeight);
        var refreshRate = Loop.Current.TargetFrameRate;
        var form = new Dictionary<string, string>
        {
            ["device_model"] = $"{RuntimeInformation.OSArchitecture} computer",
            ["device_type"] = PlatformManager.IsMobile ? "Handheld" : "Desktop",
            ["operating_system"] = RuntimeInformation.OSDescription,
            ["operating_system_family"] = OperatingSystemFamily(),
            ["processor_type"] = RuntimeInformation.ProcessArchitecture.ToString(),
            ["processor_count"] = Decimal(System.Environment.ProcessorCount),
            ["system_memory_size"] = Decimal(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
            ["graphics_device_name"] = Unknown,
            ["graphics_device_vendor"] = Unknown,
            ["graphics_device_version"] = Unknown,
            ["graphics_memory_size"] = "0",
            ["graphics_device_id"] = "0",
            ["graphics_device_vendor_id"] = "0",
            ["screen_width"] = Decimal(width),
            ["screen_height"] = Decimal(height),
            ["screen_dpi"] = (Viewport.PixelsPerUnit / Viewport.DesignPixelsPerUnit * 96).ToString(CultureInfo.CurrentCulture),
            ["screen_resolution"] = $"{width}x{height}@{refreshRate}Hz",
            ["app_version"] = typeof(SupportOpener).Assembly.GetName().Version?.ToString(3) ?? Unknown,
            ["app_identifier"] = "Quillex",
            ["runtime_version"] = typeof(Loop).Assembly.GetName().Version?.ToString(3) ?? Unknown,
            ["platform"] = Loop.Current.Host.Platform,
            ["install_mode"] = Configuration.BuildEnvironment == Config.Environment.Prod ? "Release" : "DeveloperBuild",
            ["system_language"] = SystemLanguage(),
            ["internet_reachability"] = NetworkInterface.GetIsNetworkAvailable() ? "ReachableViaLocalAreaNetwork" : "NotReachable",
        };

        if (Battery.Read() is var (status, level))
        {
            form["battery_status"] = status;
            form["battery_level"] = level.ToString("0.##", CultureInfo.InvariantCulture);
        }

        form["supports_location_service"] = "false";
        form["supports_vibration"] = Loop.Current.Host.Services.Find<IHaptics>() is null ? "false" : "true";
        form["supports_audio"] = "true";
        form["timestamp"] = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
        return form;
    }

    private static string Decimal(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static string OperatingSystemFamily() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "MacOSX" : OperatingSystem.IsLinux() ? "Linux" : "Other";

    // The game runs without the system's cultures, so the language comes from the variables that name it.
    private static string SystemLanguage()
    {
        var setting = System.Environment.GetEnvironmentVariable("LC_ALL") is { Length: > 0 } all ? all : System.Environment.GetEnvironmentVariable("LANG");
        return setting is { Length: > 0 } ? setting.Split('.')[0] : Unknown;
    }
}
