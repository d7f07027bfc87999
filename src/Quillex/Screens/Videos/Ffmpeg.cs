namespace Quillex.Screens.Videos;

/// <summary>Whether the system's ffmpeg and ffprobe, which play the lessons, are installed.</summary>
internal static class Ffmpeg
{
    /// <summary>Looked up each time a lesson opens, which is rare, so that installing ffmpeg needs no restart.</summary>
    public static bool IsInstalled => Has("ffmpeg") && Has("ffprobe");

    private static bool Has(string program)
    {
        var names = OperatingSystem.IsWindows() ? [program + ".exe"] : new[] { program };
        var folders = (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return folders.Any(folder => names.Any(name => File.Exists(Path.Combine(folder, name))));
    }
}
