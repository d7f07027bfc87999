namespace Quillex.Desktop.Window;

/// <summary>
/// What the machine tells of its graphics card before any OpenGL driver is loaded. Loading one only to learn that it
/// draws in software costs more than the answer is worth: a driver that compiles its drawing, once loaded, stays in
/// the process's memory for good, tens of megabytes of it, though the window then draws on its plain surface.
/// </summary>
internal static class GraphicsCard
{
    // The device files through which Linux drivers reach a card: the shared kind, and those of vendors with their own.
    private static readonly string[] Devices = ["dri", "nvidia*", "dxg", "mali*", "galcore"];

    /// <summary>Why OpenGL could only draw in software here; null where it may run on a card, which only its driver can tell.</summary>
    public static string? WhyOpenGlIsSoftware()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (IsSet(Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE")))
            return "LIBGL_ALWAYS_SOFTWARE has OpenGL draw in software";

        try
        {
            return Devices.Any(device => Directory.EnumerateFileSystemEntries("/dev", device).Any())
                ? null
                : "the machine has no graphics card, so OpenGL would draw in software";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Read as the OpenGL library reads its switches: anything but a plain yes leaves it off.
    private static bool IsSet(string? value) =>
        value?.Trim().ToLowerInvariant() is "1" or "true" or "yes" or "y";
}
