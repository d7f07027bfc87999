using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillex.Desktop.Sound;
using Quillex.Desktop.Window;
using Quillex.Foundation.Utils;
using Serilog;
using static SDL.SDL3;
using Log = Quillex.Runtime.Hosting.Log;

namespace Quillex.Desktop;

/// <summary>Opens the window and runs the game in it until the window is closed.</summary>
internal static class DesktopGame
{
    private const long LogFileLimit = 4 * 1024 * 1024;

    private static volatile bool s_closeAsked, s_refusing;

    public static int Run(string[] args)
    {
        // A polite stop from the system closes the window as its close button would.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        var settings = SettingsReader.Read(AppContext.BaseDirectory, out var failure);
        if (settings is null)
            return Fail(failure);

        var dataFolder = SettingsReader.DataFolder(settings);
        using var folderLock = DataFolderLock.Take(dataFolder, out failure);
        if (folderLock is null)
            return Fail(failure);

        using var log = new LoggerConfiguration()
            .WriteTo.File(Path.Combine(dataFolder, "logs", "quillex-.log"), rollingInterval: RollingInterval.Day,
                fileSizeLimitBytes: LogFileLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: 5,
                outputTemplate: "{Timestamp:HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}")
            .CreateLogger();

        SDL_SetHint(SDL_HINT_APP_NAME, "Quillex");
        if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO))
            return Fail($"Quillex needs a display to open its window, and found none ({SDL_GetError()}).");

        try
        {
            if (!Enum.TryParse<DrawingPath>(settings.Drawing, ignoreCase: true, out var path))
                return Fail($"The setting Drawing is \"{settings.Drawing}\"; it can be \"auto\", \"opengl\" or \"surface\".");

            var size = args.Contains("--small") ? (1024, 576) : (1280, 720);
            using var window = GameWindow.Open("Quillex", size.Item1, size.Item2, path, out failure);
            if (window is null)
                return Fail($"Quillex could not open its window: {failure}");

            using var speaker = SpeakerAudio.TryOpen();
            var host = new DesktopHost(Path.Combine(AppContext.BaseDirectory, "content"), dataFolder,
                (IAudioDevice?)speaker ?? new Silence(), log);
            host.Services.Provide<IBrowser>(new DesktopBrowser());
            host.Services.Provide<ITextInput>(window);
            host.Write(LogLevel.Info, $"[Desktop] Drawing {window.DrawingReason}; sound {(speaker is null ? "off: no audio device" : "on")}.");

            using var loop = new Loop(host);
            host.Follow(loop);
            Viewport.Resize(window.PixelSize.Width, window.PixelSize.Height);
            window.SetIcon(new Sprite("ui/app-icon"));
            App.Start(settings);
            RunFrames(loop, window, speaker);
            return 0;
        }
        finally
        {
            SDL_Quit();
        }
    }

    // A refusal has nothing to save, and its message window must not outlive the request.
    private static void Close(PosixSignalContext signal)
    {
        if (s_refusing)
            return;

        signal.Cancel = true;
        s_closeAsked = true;
    }

    private static void RunFrames(Loop loop, GameWindow window, SpeakerAudio? speaker)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        Scene? takingInput = null;
        var rest = 0.0;
        loop.Woken = GameWindow.Wake;
        while (!window.CloseRequested && !s_closeAsked)
        {
            var frame = 1.0 / Math.Max(loop.TargetFrameRate, 1);
            if (rest > 0)
                GameWindow.WaitForEvent((last + TimeSpan.FromSeconds(frame + rest) - clock.Elapsed).TotalSeconds);
            window.PumpEvents(loop);
            var now = clock.Elapsed;
            var seconds = (now - last).TotalSeconds;
            last = now;

            // Beyond a frame, the time waited was rest, as far as the loop allowed it; what a sleeping laptop or a
            // dragged window adds beyond that counts as one long frame, which the clock cuts short.
            var rested = Math.Clamp(seconds - frame, 0, rest);
            Viewport.Resize(window.PixelSize.Width, window.PixelSize.Height);
            Log.Guard(loop, running => running.Step((float)(seconds - rested), (float)rested));
            speaker?.Pump();
            if (!window.IsMinimized)
                Log.Guard(loop, running => window.Present(running));
            // The log names each screen as it comes to take input, and how long the first one took after the start.
            if (Scene.Active != takingInput && Scene.Active.Name is not ("" or Scenes.splash) && !loop.Scenes.IsChanging)
            {
                Log.Info(takingInput is null
                    ? $"[Desktop] {Scene.Active.Name} takes input {StartupTime().TotalMilliseconds:0} ms after the start."
                    : $"[Desktop] {Scene.Active.Name} takes input.");
                takingInput = Scene.Active;
            }

            rest = Math.Min(loop.SecondsToRest, speaker?.SecondsToPump ?? double.PositiveInfinity);
            if (rest <= 0)
                WaitForNextFrame(clock, now, frame);
        }
    }

    /// <summary>
    /// The loop sleeps off what is left of the frame. On OpenGL vertical sync has mostly used it up already, but a
    /// driver or a virtual screen that ignores it would otherwise run the loop flat out on every core.
    /// </summary>
    private static void WaitForNextFrame(Stopwatch clock, TimeSpan frameStart, double frame)
    {
        var rest = frameStart + TimeSpan.FromSeconds(frame) - clock.Elapsed;
        if (rest > TimeSpan.Zero)
            SDL_DelayNS((ulong)rest.Ticks * 100);
    }

    private static TimeSpan StartupTime() => DateTime.Now - Process.GetCurrentProcess().StartTime;

    /// <summary>
    /// A start that cannot go on says why in one sentence: on standard error for a terminal or a script, and in a
    /// window for someone who started the game from an icon. The code stays below 128, which shells keep for signals.
    /// </summary>
    private static int Fail(string reason)
    {
        s_refusing = true;
        Console.Error.WriteLine(reason);
        MessageWindow.Show("Quillex", reason);
        return 1;
    }
}
