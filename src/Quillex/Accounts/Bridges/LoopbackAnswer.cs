using System.Buffers.Text;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Quillex.Accounts.Bridges;

/// <summary>
/// A one-time address on this machine, to which a sign-in page in the system browser sends its answer. Its path holds
/// a random token, so that no other program can pass an answer off as the page's; the first answer with the token
/// is taken and the address closes.
/// </summary>
public sealed class LoopbackAnswer : IDisposable
{
    private const int LargestRequest = 16 << 10;

    private static readonly string ThankYouPage = """
        <!DOCTYPE html><html><head><meta charset="utf-8"><title>Quillex</title></head>
        <body style="font-family:sans-serif;text-align:center;margin-top:20vh;background:#FFF6E0;color:#4A2C2A">
        <h1>All done!</h1><p>You can close this page and go back to the game.</p></body></html>
        """;

    private readonly TcpListener _listener;
    private readonly string _path;

    private LoopbackAnswer(TcpListener listener, string token)
    {
        (_listener, _path) = (listener, $"/{token}/");
        Address = $"http://{IPAddress.Loopback}:{((IPEndPoint)listener.LocalEndpoint).Port}{_path}";
    }

    /// <summary>Where the page is to send the browser, ending in a slash.</summary>
    public string Address { get; }

    public static LoopbackAnswer Open()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return new LoopbackAnswer(listener, Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32)));
    }

    /// <summary>The whole address that the answer came to, query and all. Works off the main loop, which it never blocks.</summary>
    public Task<Uri> Receive(CancellationToken token) => Task.Run(() => Listen(token), token);

    public void Dispose() => _listener.Dispose();

    private async Task<Uri> Listen(CancellationToken token)
    {
        using var stop = token.Register(_listener.Stop);
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync(token);
            var stream = client.GetStream();
            var target = await ReadTarget(stream, token);
            if (target is not null && HasToken(target))
            {
                await Reply(stream, "200 OK", ThankYouPage, token);
                _listener.Stop();
                return new Uri(new Uri(Address), target);
            }

            await Reply(stream, "404 Not Found", "", token);
        }
    }

    private bool HasToken(string target)
    {
        var path = target.Split('?', 2)[0];
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(path), Encoding.ASCII.GetBytes(_path));
    }

    /// <summary>The path and query of a GET, from its request line; nothing for anything else.</summary>
    private static async Task<string?> ReadTarget(NetworkStream stream, CancellationToken token)
    {
        var (buffer, length) = (new byte[LargestRequest], 0);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
        patience.CancelAfter(TimeSpan.FromSeconds(10));
        try
        {
            while (length < buffer.Length && !Encoding.ASCII.GetString(buffer, 0, length).Contains("\r\n\r\n"))
            {
                var read = await stream.ReadAsync(buffer.AsMemory(length), patience.Token);
                if (read == 0)
                    break;
                length += read;
            }
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return null;
        }

        var line = Encoding.ASCII.GetString(buffer, 0, length).Split("\r\n", 2)[0].Split(' ');
        return line is ["GET", ['/', ..] target, ['H', 'T', 'T', 'P', ..]] ? target : null;
    }

    private static async Task Reply(NetworkStream stream, string status, string page, CancellationToken token)
    {
        var body = Encoding.UTF8.GetBytes(page);
        var head = $"HTTP/1.1 {status}\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: {body.Length}\r\n"
            + "Cache-Control: no-store\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
        await stream.WriteAsync(body, token);
    }
}
