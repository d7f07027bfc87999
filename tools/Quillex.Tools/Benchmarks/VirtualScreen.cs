using System.Diagnostics;

namespace Quillex.Tools.Benchmarks;

/// <summary>
/// An X server of its own, 1280×720 unless asked otherwise, drawn by the processor, where the window is measured or
/// driven by a pointer robot although the machine has no screen.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    private VirtualScreen(Process server, string name) => (_server, Name) = (server, name);

    public string Name { get; }

    /// <param name="framebufferFolder">Where the server keeps its screen as a file, for a test to look at; none without.</param>
    public static VirtualScreen Start(int width = 1280, int height = 720, string? framebufferFolder = null)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var name = $":{Random.Shared.Next(300, 900)}";
            if (File.Exists($"/tmp/.X{name[1..]}-lock"))
                continue;

            string[] framebuffer = framebufferFolder is null ? [] : ["-fbdir", framebufferFolder];
            var server = Process.Start(new ProcessStartInfo("Xvfb", [name, "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", .. framebuffer])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            var socket = $"/tmp/.X11-unix/X{name[1..]}";
            for (var wait = 0; wait < 100 && !server.HasExited && !File.Exists(socket); wait++)
                Thread.Sleep(50);
            if (!server.HasExited && File.Exists(socket))
                return new VirtualScreen(server, name);
            server.Dispose();
        }

        throw new InvalidOperationException("No virtual screen could be started; the bench needs Xvfb.");
    }

    /// <summary>What a program needs to open its window here, drawing OpenGL in software and playing no sound.</summary>
    public void Prepare(ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = Name;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment.Remove("WAYLAND_DISPLAY");
    }

    /// <summary>Runs a program against this screen and gives its output; empty when it failed.</summary>
    public string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output.Trim() : "";
    }

    /// <summary>A press and release of the left button at this pixel of the screen, by the pointer robot.</summary>
    public void Click(int x, int y)
    {
        Run("xdotool", "mousemove", $"{x}", $"{y}");
        Run("xdotool", "click", "1");
    }

    public void Dispose()
    {
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
