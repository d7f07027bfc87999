using System.Text;

namespace Quillex.Foundation.Services.Network;

/// <summary>The one place that opens connections. It works off the main loop, answers on it, and never throws.</summary>
public static class HttpTransport
{
    static HttpTransport() => Statics.ResetOnStart(() => Answered = null);

    public const int DefaultTimeoutSeconds = 30;
    public const string JsonType = "application/json";

    private const int LargestReply = 16 << 20;

    // Of a reply too large to read, this much is kept: enough to see in the log what the server sent.
    private const int KeptOfTooLarge = 4 << 10;

    // A redirect would carry the session header to whatever host it names.
    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>Raised on the main loop whenever a request is answered with success: the server can be reached again.</summary>
    public static event Action? Answered;

    public static HttpContent Json(string json) =>
        new ByteArrayContent(Encoding.UTF8.GetBytes(json)) { Headers = { ContentType = new(JsonType) } };

    /// <summary>A time-out of 0 waits for ever.</summary>
    public static async Task<HttpReply> Send(HttpMethod method, string url, HttpContent? body = null,
        Dictionary<string, string>? headers = null, int timeoutSeconds = DefaultTimeoutSeconds, CancellationToken token = default)
    {
        var owner = Scene.Persistent.World.Lifetime;
        using var abort = CancellationTokenSource.CreateLinkedTokenSource(owner.Token, token);
        var timeout = timeoutSeconds > 0 ? owner.After(timeoutSeconds, abort.Cancel) : null;
        try
        {
            using var request = CreateRequest(method, url, body, headers);
            var reply = await Task.Run(() => Exchange(request, abort.Token), CancellationToken.None).Outside();
            if (reply.StatusCode is >= 200 and < 300)
                Log.Guard(Answered, answered => answered?.Invoke());
            return reply;
        }
        catch (OperationCanceledException)
        {
            return new HttpReply(0, "", token.IsCancellationRequested ? "Request aborted" : "Request timeout");
        }
        catch (Exception exception)
        {
            return new HttpReply(0, "", exception.Message);
        }
        finally
        {
            timeout?.Stop();
        }
    }

    private static HttpRequestMessage CreateRequest(
        HttpMethod method, string url, HttpContent? body, Dictionary<string, string>? headers)
    {
        var request = new HttpRequestMessage(method, new Uri(url, UriKind.Absolute)) { Content = body };
        foreach (var (name, value) in headers ?? [])
        {
            // The library's own complaint would quote the value, which may be a session id.
            if (value.Any(char.IsControl))
                throw new FormatException($"The header {name} holds a control character.");
            if (request.Headers.TryAddWithoutValidation(name, value) || body is null)
                continue;

            body.Headers.Remove(name);
            body.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    /// <summary>
    /// A reply larger than any the game expects is not read to its end: it keeps its status, so that a server that
    /// answered is never taken for a missing connection, and fails as one that could not be read.
    /// </summary>
    private static async Task<HttpReply> Exchange(HttpRequestMessage request, CancellationToken token)
    {
        using var response = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
        var status = (int)response.StatusCode;
        var error = status >= 400 ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}" : null;
        var encoding = EncodingOf(response.Content);
        await using var stream = await response.Content.ReadAsStreamAsync(token);
        using var read = new MemoryStream();
        var buffer = new byte[81920];
        int count;
        while ((count = await stream.ReadAsync(buffer, token)) > 0)
        {
            if (read.Length + count > LargestReply)
            {
                var kept = Decode(read, (int)Math.Min(read.Length, KeptOfTooLarge), encoding);
                return new HttpReply(status, kept, $"The reply with status {status} is larger than {LargestReply >> 20} MB");
            }

            read.Write(buffer, 0, count);
        }

        return new HttpReply(status, Decode(read, (int)read.Length, encoding), error);
    }

    // As the library reads a body: a byte-order mark chooses the encoding and is not part of the text.
    private static string Decode(MemoryStream read, int length, Encoding encoding)
    {
        using var reader = new StreamReader(new MemoryStream(read.GetBuffer(), 0, length), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static Encoding EncodingOf(HttpContent content)
    {
        try
        {
            return content.Headers.ContentType?.CharSet is { Length: > 0 } name ? Encoding.GetEncoding(name.Trim('"')) : Encoding.UTF8;
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }
}
