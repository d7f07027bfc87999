using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quillex.Tools;

namespace Quillex.Desktop.Tests;

/// <summary>The built game, started in its real window with a data folder of its own.</summary>
public sealed partial class WindowedGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _errors = new();
    private readonly string _dataFolder;

    /// <param name="wrapper">A command that starts the game in a situation of its making, such as another user.</param>
    /// <param name="program">Another copy of the built game, for one that differs beside the program.</param>
    /// <param name="drawing">Which drawing path the window takes: "auto", or one forced.</param>
    /// <param name="soundRecording">A file that takes what the loudspeaker plays, as 16-bit stereo samples; none without.</param>
    public WindowedGame(string? display, string dataFolder, IReadOnlyList<string>? wrapper = null, string? program = null,
        string drawing = "auto", string? soundRecording = null)
    {
        _dataFolder = dataFolder;
        string[] command = [.. wrapper ?? [], "dotnet", program ?? Program];
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["QUILLEX_DataDir"] = dataFolder;
        start.Environment["QUILLEX_Drawing"] = drawing;
        start.Environment["SDL_AUDIO_DRIVER"] = soundRecording is null ? "dummy" : "disk";
        if (soundRecording is not null)
            start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = soundRecording;
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) =>
        {
            // The disk driver says on every start that it is no loudspeaker, and where it writes.
            if (line.Data is { Length: > 0 } text && !text.StartsWith("error: XDG_RUNTIME_DIR", StringComparison.Ordinal)
                && !(soundRecording is not null && (text.Contains("SDL disk i/o audio driver", StringComparison.Ordinal)
                    || text.Contains(soundRecording, StringComparison.Ordinal))))
                lock (_errors)
                    _errors.AppendLine(text);
        };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    /// <summary>The Prod build of the game, which the tests' own build brings up to date.</summary>
    public static string Program => ProgramOf("Prod");

    /// <summary>
    /// Where the build of the game for an environment lies: Prod in the usual folder, any other in a folder of its
    /// own under it. The tests' own bin folder ends in configuration, framework and runtime, as the game's does; a
    /// build of the game for another system beside it is not the one to run.
    /// </summary>
    public static string ProgramOf(string environment)
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/'));
        var (configuration, framework, runtime) = (own.Parent!.Parent!.Name, own.Parent.Name, own.Name);
        string[] environmentFolder = environment == "Prod" ? [] : [environment];
        return Path.Combine([Repository.Root, "src", "Quillex.Desktop", "bin", .. environmentFolder, configuration, framework, runtime, "Quillex.Desktop.dll"]);
    }

    /// <summary>Builds the game for an environment as the full test run does, or brings that build up to date.</summary>
    public static string Build(string environment)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/')).Parent!.Parent!.Name;
        string[] chosen = environment == "Prod" ? [] : [$"-p:QuillexEnvironment={environment}"];
        using var build = Process.Start(new ProcessStartInfo("dotnet",
            ["build", Path.Combine(Repository.Root, "src", "Quillex.Desktop"), "-c", configuration, .. chosen, "-v", "quiet", "-nologo", "-clp:ErrorsOnly"]))!;
        build.WaitForExit();
        Assert.Equal(0, build.ExitCode);
        return ProgramOf(environment);
    }

    public bool HasExited => _process.HasExited;

    /// <summary>The libraries the game has loaded, by file name.</summary>
    public IEnumerable<string> Libraries => File.ReadLines($"/proc/{_process.Id}/maps")
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Where(fields => fields.Length > 5)
        .Select(fields => Path.GetFileName(fields[5])).Distinct();

    /// <summary>A preference as the game last stored it; null where it has none, or is writing the file.</summary>
    public string? Preference(string key)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dataFolder, "preferences.json")));
            return document.RootElement.TryGetProperty(key, out var value) ? value.GetString() : null;
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            return null;
        }
    }

    public string Errors
    {
        get
        {
            lock (_errors)
                return _errors.ToString().Trim();
        }
    }

    /// <summary>What the game has written to the log in its data folder.</summary>
    public string Log
    {
        get
        {
            var logs = Path.Combine(_dataFolder, "logs");
            if (!Directory.Exists(logs))
                return "";

            try
            {
                return string.Concat(Directory.EnumerateFiles(logs).Order(StringComparer.Ordinal).Select(file =>
                {
                    using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
                    return reader.ReadToEnd();
                }));
            }
            catch (IOException)
            {
                // The log rolled over meanwhile; the next look finds it.
                return "";
            }
        }
    }

    /// <summary>
    /// Waits until the game says that this screen takes input, the latest it came to; any first screen without a
    /// name. A click sent then lands on the screen it was meant for. False at the deadline or when the game ended.
    /// </summary>
    public bool WaitForScreen(string? scene = null, double seconds = 30) =>
        Wait.Until(() => HasExited || LatestScreen() is { } latest && (scene is null || latest == scene), seconds) && !HasExited;

    private string? LatestScreen() =>
        TakesInput().Matches(Log) is { Count: > 0 } screens ? screens[^1].Groups[1].Value : null;

    [GeneratedRegex(@"\[Desktop\] (\S+) takes input")]
    private static partial Regex TakesInput();

    public int WaitForExit(double seconds = 20)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds)))
            throw new TimeoutException("The game did not end.");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks the game to close, as the system does when the user logs out.</summary>
    public int Close()
    {
        Process.Start("kill", ["-TERM", $"{_process.Id}"])!.WaitForExit();
        return WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
