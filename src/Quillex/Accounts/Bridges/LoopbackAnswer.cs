using System.Buffers.Text;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Web;

namespace Quillex.Accounts.Bridges;

/// <summary>
/// A one-time address on this machine, to which a sign-in page in the system browser sends its answer. Its path holds
/// a random token, so that no other program can pass an answer off as the page's; the first answer with the token
/// is taken and the address closes. Browsers open connections that they may never use, so each connection is served
/// on its own and given a short while to send its request.
/// </summary>
public sealed class LoopbackAnswer : IDisposable
{
    private const int LargestRequest = 16 << 10;
    private const string FormType = "application/x-www-form-urlencoded";

    /// <summary>A page left open for longer than this is given up on, and its address closes.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private static readonly TimeSpan UsualReadDeadline = TimeSpan.FromSeconds(2);

    private static readonly string ThankYouPage = """
        <!DOCTYPE html><html><head><meta charset="utf-8"><title>Quillex</title></head>
        <body style="font-family:sans-serif;text-align:center;margin-top:20vh;background:#FFF6E0;color:#4A2C2A">
        <h1>All done!</h1><p>You can close this page and go back to the game.</p></body></html>
        """;

    private readonly TcpListener _listener;
    private readonly string _path;
    private readonly TimeSpan _readDeadline;
    private int _answered;

    private LoopbackAnswer(TcpListener listener, string token, TimeSpan readDeadline)
    {
        (_listener, _path, _readDeadline) = (listener, $"/{token}/", readDeadline);
        Address = $"http://{IPAddress.Loopback}:{((IPEndPoint)listener.LocalEndpoint).Port}{_path}";
    }

    /// <summary>Where the page is to send the browser, ending in a slash.</summary>
    public string Address { get; }

    /// <param name="readDeadline">How long a connection may take to send its request; two seconds unless given.</param>
    public static LoopbackAnswer Open(TimeSpan? readDeadline = null)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return new LoopbackAnswer(listener, Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32)), readDeadline ?? UsualReadDeadline);
    }

    /// <summary>The answer, by a GET or a posted form. Works off the main loop, which it never blocks.</summary>
    public Task<LoopbackReply> Receive(CancellationToken token) => Task.Run(() => Listen(token), CancellationToken.None);

    public void Dispose() => _listener.Dispose();

    private async Task<LoopbackReply> Listen(CancellationToken cancellation)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        patience.CancelAfter(Patience);
        var token = patience.Token;
        var answer = new TaskCompletionSource<LoopbackReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var stop = token.Register(() =>
        {
            _listener.Stop();
            answer.TrySetCanceled(token);
        });

        while (!answer.Task.IsCompleted)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(token);
            }
            catch (Exception) when (answer.Task.IsCompleted)
            {
                break;
            }

            _ = Serve(client, answer, token);
        }

        return await answer.Task;
    }

    private async Task Serve(TcpClient client, TaskCompletionSource<LoopbackReply> answer, CancellationToken token)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            // A connection that said nothing in time, or nothing that reads as a request, is closed without a word.
            if (await ReadRequest(stream, token) is not { } request)
                return;

            var isAnswer = HasToken(request.Target) && Interlocked.Exchange(ref _answered, 1) == 0;
            try
            {
                await Reply(stream, isAnswer ? "200 OK" : "404 Not Found", isAnswer ? ThankYouPage : "", token);
            }
            finally
            {
                // The answer holds even when the browser did not stay for the page that thanks it.
                if (isAnswer)
                {
                    _listener.Stop();
                    answer.TrySetResult(new LoopbackReply(new Uri(new Uri(Address), request.Target), request.Form));
                }
            }
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // A connection that went away, or the whole address closing: neither is an answer.
        }
    }

    private bool HasToken(string target)
    {
        var path = target.Split('?', 2)[0];
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(path), Encoding.ASCII.GetBytes(_path));
    }

    /// <summary>
    /// The path and query of a GET, or of a POST with the fields of its form; nothing for anything else, or for a
    /// request that does not arrive whole within the read deadline.
    /// </summary>
    private async Task<(string Target, IReadOnlyDictionary<string, string> Form)?> ReadRequest(NetworkStream stream, CancellationToken token)
    {
        var (buffer, length, headEnd) = (new byte[LargestRequest], 0, -1);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(token);
        deadline.CancelAfter(_readDeadline);
        try
        {
            while (headEnd < 0 && length < buffer.Length)
            {
                var read = await stream.ReadAsync(buffer.AsMemory(length), deadline.Token);
                if (read == 0)
                    return null;
                length += read;
                headEnd = buffer.AsSpan(0, length).IndexOf("\r\n\r\n"u8);
            }

            if (headEnd < 0)
                return null;

            var head = Encoding.ASCII.GetString(buffer, 0, headEnd).Split("\r\n");
            var line = head[0].Split(' ');
            if (line is ["GET", ['/', ..] target, ['H', 'T', 'T', 'P', ..]])
                return (target, new Dictionary<string, string>());
            if (line is not ["POST", ['/', ..] posted, ['H', 'T', 'T', 'P', ..]]
                || !Header(head, "Content-Type").StartsWith(FormType, StringComparison.OrdinalIgnoreCase)
                || !int.TryParse(Header(head, "Content-Length"), out var bodyLength)
                || bodyLength < 0 || headEnd + 4 + bodyLength > buffer.Length)
                return null;

            while (length < headEnd + 4 + bodyLength)
            {
                var read = await stream.ReadAsync(buffer.AsMemory(length), deadline.Token);
                if (read == 0)
                    return null;
                length += read;
            }

            var fields = HttpUtility.ParseQueryString(Encoding.UTF8.GetString(buffer, headEnd + 4, bodyLength));
            return (posted, fields.AllKeys.OfType<string>().ToDictionary(key => key, key => fields[key] ?? ""));
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return null;
        }
    }

    private static string Header(string[] head, string name) => head.Skip(1)
        .Select(line => line.Split(':', 2))
        .FirstOrDefault(pair => pair.Length == 2 && pair[0].Trim().Equals(name, StringComparison.OrdinalIgnoreCase))?[1].Trim() ?? "";

    private static async Task Reply(NetworkStream stream, string status, string page, CancellationToken token)
    {
        var body = Encoding.UTF8.GetBytes(page);
        var head = $"HTTP/1.1 {status}\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: {body.Length}\r\n"
            + "Cache-Control: no-store\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
        await stream.WriteAsync(body, token);
    }
}
