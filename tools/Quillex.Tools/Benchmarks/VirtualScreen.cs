using System.Diagnostics;

namespace Quillex.Tools.Benchmarks;

/// <summary>An X server of its own at 1280×720, drawn by the processor, for measuring the window where no screen is.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    private VirtualScreen(Process server, string name) => (_server, Name) = (server, name);

    public string Name { get; }

    public static VirtualScreen Start()
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var name = $":{Random.Shared.Next(300, 900)}";
            if (File.Exists($"/tmp/.X{name[1..]}-lock"))
                continue;

            var server = Process.Start(new ProcessStartInfo("Xvfb", [name, "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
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

    public void Dispose()
    {
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
