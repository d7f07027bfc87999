/*
 * Speaks just enough HTTP over a raw socket to give tests full control of the reply, including
 * broken and missing ones. The constructor opens the listener and starts Serve, which accepts
 * connections and hands each to Handle on a task of its own. Handle reads one request, records it,
 * picks an answer and closes or keeps the connection. Handlers run beside the test's thread, so
 * the lists and the table of answers by path are locked on use. Disposing ends the loop and closes
 * held connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillex.Tests.Backend;

/// <summary>
/// A server on loopback that answers every request in one way, good or bad: with a fixed reply, by hanging up,
/// or not at all. It remembers what it was sent.
/// </summary>
internal sealed class ScriptedServer : IDisposable
{
    /// <summary>
    /// A status that is not listed, such as 502, goes out with the reason "Whatever"; the number is
    /// what counts.
    /// </summary>
    private static readonly Dictionary<int, string> Reasons = new()
    {
        [200] = "OK",
        [401] = "Unauthorized",
        [409] = "Conflict",
        [500] = "Internal Server Error",
    };

    /// <summary>
    /// Port 0 lets the system choose, so servers can run side by side. The real port is known only
    /// after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Connections left without an answer, kept so that Dispose can close them.
    /// </summary>
    private readonly List<TcpClient> _held = [];
    /// <summary>
    /// Complete HTTP replies by request path; a match here wins over _answer.
    /// </summary>
    private readonly Dictionary<string, string> _answersAt = [];
    /// <summary>
    /// Gives the raw reply to a request. An empty string closes the connection without a word, null
    /// keeps it open.
    /// </summary>
    private Func<RecordedRequest, string?> _answer;
    private readonly List<RecordedRequest> _requests = [];

    private ScriptedServer(Func<RecordedRequest, string?> answer)
    {
        _answer = answer;
        _listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        // The listener is already open at this point, so a client can connect as soon as the
        // constructor returns.
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    public IReadOnlyList<RecordedRequest> Requests
    {
        get
        {
            // Returns a copy, so a caller can go through it while handlers add more requests.
            lock (_requests)
                return [.. _requests];
        }
    }

    /// <summary>Answers with this status and body.</summary>
    public static ScriptedServer Answering(int status, string body = "", string contentType = "application/json") =>
        new(Reply(status, body, contentType));

    /// <summary>Answers from now on with this status and body.</summary>
    public void Answer(int status, string body = "", string contentType = "application/json") =>
        _answer = Reply(status, body, contentType);

    /// <summary>Answers requests to this path with this status and body, and every other as before.</summary>
    public void AnswerAt(string path, int status, string body = "", string contentType = "application/json")
    {
        // The path must equal the one in the request line, including any query string.
        lock (_answersAt)
            _answersAt[path] = Http(status, body, contentType);
    }

    /// <summary>The requests sent to a path.</summary>
    public List<RecordedRequest> RequestsTo(string path) => [.. Requests.Where(request => request.Path == path)];

    /// <summary>Reads the request, then closes the connection without a word.</summary>
    public static ScriptedServer CuttingOff() => new(_ => "");

    /// <summary>Reads the request and keeps the connection open, for ever.</summary>
    public static ScriptedServer Silent() => new(_ => null);

    /// <summary>An address on which nothing listens.</summary>
    public static string RefusingUrl()
    {
        // Takes a port the system found free and closes it on return, so a connection to it is
        // refused.
        using var server = new ScriptedServer(_ => "");
        return server.BaseUrl;
    }

    public void Dispose()
    {
        // Cancelling first ends a pending accept or read; held connections have no task left and
        // are closed by hand.
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
            _held.ForEach(client => client.Dispose());
        _stop.Dispose();
    }

    private static Func<RecordedRequest, string?> Reply(int status, string body, string contentType)
    {
        var reply = Http(status, body, contentType);
        return _ => reply;
    }

    /// <summary>
    /// The length counts UTF-8 bytes, not characters: "é" is one character but two bytes.
    /// "Connection: close" fits Handle, which serves one request per connection.
    /// </summary>
    private static string Http(int status, string body, string contentType) =>
        $"HTTP/1.1 {status} {Reasons.GetValueOrDefault(status, "Whatever")}\r\nContent-Type: {contentType}\r\n"
        + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a slow client does not keep the next one from being accepted.
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = await Read(stream);
            // Recorded before the reply is sent, so a client that has its answer will find its
            // request in the list.
            lock (_requests)
                _requests.Add(request);

            string? fixedReply;
            lock (_answersAt)
                fixedReply = _answersAt.GetValueOrDefault(request.Path);
            // Null means silence: the client is held, and the early return skips the Dispose at
            // the end.
            if ((fixedReply ?? _answer(request)) is not { } reply)
            {
                lock (_held)
                    _held.Add(client);
                return;
            }

            // For an empty reply this writes nothing, and the shutdown that follows is all the
            // client sees.
            await stream.WriteAsync(Encoding.UTF8.GetBytes(reply), _stop.Token);
            client.Client.Shutdown(SocketShutdown.Both);
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException)
        {
        }

        // Reached after a reply and after a caught failure alike, so a broken connection is closed
        // too.
        client.Dispose();
    }

    private async Task<RecordedRequest> Read(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int end;
        // The headers may come in several pieces, so reading goes on until the blank line has
        // arrived. If the client closes before that, the exception ends Handle and nothing is
        // recorded.
        while ((end = HeaderEnd(buffer)) < 0)
        {
            var count = await stream.ReadAsync(chunk, _stop.Token);
            if (count == 0)
                throw new IOException("The client hung up.");
            buffer.AddRange(chunk.AsSpan(0, count));
        }

        var lines = Encoding.UTF8.GetString([.. buffer.Take(end)]).Split("\r\n");
        var headers = lines.Skip(1).Select(line => line.Split(':', 2)).GroupBy(pair => pair[0].Trim(), StringComparer.OrdinalIgnoreCase)
            .ToDictionary(group => group.Key, group => string.Join(", ", group.Select(pair => pair[1].Trim())), StringComparer.OrdinalIgnoreCase);
        // Without the header the length is 0 and no body is awaited.
        var length = int.Parse(headers.GetValueOrDefault("Content-Length", "0"));
        // Skips the four bytes of the blank line. What follows is the part of the body that came
        // along with the headers.
        var body = buffer.Skip(end + 4).ToList();
        while (body.Count < length)
        {
            var count = await stream.ReadAsync(chunk, _stop.Token);
            if (count == 0)
                break;
            body.AddRange(chunk.AsSpan(0, count));
        }

        // "POST /form HTTP/1.1" gives the method "POST" and the path "/form".
        var requestLine = lines[0].Split(' ');
        return new RecordedRequest(requestLine[0], requestLine[1], headers, Encoding.UTF8.GetString([.. body]));
    }

    /// <summary>
    /// Gives the index of the first CR of CR LF CR LF, or -1 if it has not arrived: "A\r\n\r\n"
    /// gives 1. Fewer than four bytes never enter the loop.
    /// </summary>
    private static int HeaderEnd(List<byte> buffer)
    {
        for (var i = 0; i + 3 < buffer.Count; i++)
        {
            if (buffer[i] == '\r' && buffer[i + 1] == '\n' && buffer[i + 2] == '\r' && buffer[i + 3] == '\n')
                return i;
        }

        return -1;
    }
}
