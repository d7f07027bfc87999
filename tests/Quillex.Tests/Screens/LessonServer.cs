using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillex.Tests.Screens;

/// <summary>
/// Serves lesson files on loopback, whole and without answering range requests, as the simplest servers do: lesson 1 is
/// a short clip made here by ffmpeg, with a moving picture and a tone and its index in front; lesson 2 is a file of
/// noise; lesson 3 is an ordinary recording, its index at its end; every other lesson is missing.
/// </summary>
public sealed class LessonServer : IDisposable
{
    public const double ClipSeconds = 3;

    private readonly TempFolder _folder = new();
    private readonly HttpListener _listener = new();

    public LessonServer()
    {
        var videos = Directory.CreateDirectory(Path.Combine(_folder.Path, "videos")).FullName;
        MakeClip(Path.Combine(videos, "1.mp4"), "160x90", 10, ClipSeconds, "+faststart");
        MakeClip(Path.Combine(videos, "3.mp4"), "640x360", 25, 2, "-faststart");
        File.WriteAllBytes(Path.Combine(videos, "2.mp4"), [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 % 251))]);
        Address = $"http://127.0.0.1:{FreePort()}";
        _listener.Prefixes.Add(Address + "/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The folder address to set as the lessons' storage.</summary>
    public string Address { get; }

    public void Dispose()
    {
        _listener.Close();
        _folder.Dispose();
    }

    /// <summary>The ffmpeg and ffprobe processes that this test process started and that still run.</summary>
    public static List<string> DecodersLeft() =>
        [.. Directory.EnumerateDirectories("/proc")
            .Where(folder => int.TryParse(Path.GetFileName(folder), out _))
            .Select(folder => Read(Path.Combine(folder, "stat")))
            .Where(stat => stat.Length > 0)
            .Select(stat => (Name: stat[(stat.IndexOf('(') + 1)..stat.LastIndexOf(')')], Fields: stat[(stat.LastIndexOf(')') + 2)..].Split(' ')))
            .Where(process => process.Fields[1] == $"{System.Environment.ProcessId}" && process.Name is "ffmpeg" or "ffprobe")
            .Select(process => process.Name)];

    /// <summary>Waits in real time, for a second at most, until no decoder is left.</summary>
    public static List<string> DecodersLeftAfterASecond()
    {
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(1); Thread.Sleep(20))
        {
            if (DecodersLeft().Count == 0)
                return [];
        }

        return DecodersLeft();
    }

    private static string Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The process ended meanwhile.
            return "";
        }
    }

    /// <summary>Where the index goes: "+faststart" puts it in front; without, it follows the pictures.</summary>
    private static void MakeClip(string path, string size, int rate, double seconds, string index)
    {
        var duration = $"{seconds}";
        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg",
        [
            "-loglevel", "error", "-y",
            "-f", "lavfi", "-i", $"testsrc2=size={size}:rate={rate}:duration={duration}",
            "-f", "lavfi", "-i", $"sine=frequency=440:sample_rate=44100:duration={duration}",
            "-c:v", "libx264", "-pix_fmt", "yuv420p", "-c:a", "aac", "-shortest", "-movflags", index, path,
        ]))!;
        ffmpeg.WaitForExit();
        Assert.Equal(0, ffmpeg.ExitCode);
    }

    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        using var response = context.Response;
        var file = Path.Combine(_folder.Path, context.Request.Url!.AbsolutePath.TrimStart('/'));
        if (!File.Exists(file))
        {
            response.StatusCode = 404;
            return;
        }

        try
        {
            var bytes = await File.ReadAllBytesAsync(file);
            response.ContentType = "video/mp4";
            response.ContentLength64 = bytes.Length;
            await response.OutputStream.WriteAsync(bytes);
        }
        catch (HttpListenerException)
        {
            // The player stopped reading, as it does when a lesson is closed.
        }
    }
}
