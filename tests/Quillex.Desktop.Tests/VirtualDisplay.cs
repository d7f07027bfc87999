/*
 * Starts an Xvfb server as a child process and lets a test drive and photograph it through outside
 * programs. Start returns only once the server answers. After that Run, Click and Key start
 * programs with DISPLAY set to the server's name, and Pixels grabs a single frame. Dispose ends
 * the server, so it belongs after the end of whatever draws there.
 */
using System.Diagnostics;

namespace Quillex.Desktop.Tests;

/// <summary>An X display of its own for one test, on which a pointer robot clicks and a recorder takes pictures.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name) => (_server, Name) = (server, name);

    public string Name { get; }

    public static VirtualDisplay Start()
    {
        // A number that is free at the check can be taken before the server starts; that server
        // then exits and the next round draws a new number.
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var name = $":{Random.Shared.Next(200, 900)}";
            if (File.Exists($"/tmp/.X{name[1..]}-lock"))
                continue;

            var server = Process.Start(new ProcessStartInfo("Xvfb", [name, "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            var display = new VirtualDisplay(server, name);
            // Run gives an empty text until the server answers. The wait also ends when the server
            // exits, so the second check tells a dead server from a ready one.
            if (Wait.Until(() => server.HasExited || display.Run("xdotool", "getdisplaygeometry").Length > 0, seconds: 10) && !server.HasExited)
                return display;
            display.Dispose();
        }

        throw new InvalidOperationException("No virtual display could be started.");
    }

    /// <summary>Runs a program against this display and gives its output; empty when it failed.</summary>
    public string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var process = Process.Start(start)!;
        // Reads to the end before waiting, since a program blocked on a full output pipe would not
        // exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.Trim() : "";
    }

    public void Click(int x, int y)
    {
        Run("xdotool", "mousemove", $"{x}", $"{y}");
        Run("xdotool", "click", "1");
    }

    public void Key(string key) => Run("xdotool", "key", key);

    /// <summary>The screen's pixels, as red, green and blue bytes row by row.</summary>
    public byte[] Pixels()
    {
        // The size must match the screen that Start asks for; a whole frame is 1280 x 720 x 3 =
        // 2,764,800 bytes.
        var start = new ProcessStartInfo("ffmpeg", ["-loglevel", "error", "-f", "x11grab", "-video_size", "1280x720", "-i", Name,
            "-frames:v", "1", "-f", "rawvideo", "-pix_fmt", "rgb24", "-"])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        using var pixels = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(pixels);
        process.WaitForExit();
        return pixels.ToArray();
    }

    public void Dispose()
    {
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
