using System.Text.Json;

namespace Quillex.Foundation.Services.Network;

/// <summary>
/// The awaitable backend client. Each call sends one request, resumes on the main loop, reads the body into the
/// caller's record, and completes with a response; none of them throws. The caller's header map gets the defaults
/// written into it, so a map must not serve two requests at once.
/// </summary>
public static class NetworkService
{
    public const int DefaultTimeoutSeconds = HttpTransport.DefaultTimeoutSeconds;

    private const string Accept = "Accept", ContentType = "Content-Type";

    public static Task<NetworkResponse<T>> Get<T>(
        string url, Dictionary<string, string>? headers = null, int? timeoutSeconds = null, CancellationToken cancellationToken = default)
    {
        headers ??= [];
        EnsureJsonHeaders(headers, hasBody: false, hasResponseBody: true);
        return SendRequest<T>(HttpMethod.Get, url, null, headers, timeoutSeconds, cancellationToken);
    }

    public static Task<NetworkResponse<string>> Get(
        string url, Dictionary<string, string>? headers = null, int? timeoutSeconds = null, CancellationToken cancellationToken = default) =>
        Get<string>(url, headers, timeoutSeconds, cancellationToken);

    /// <summary>Posts <paramref name="body"/> as JSON, or nothing when there is none.</summary>
    public static Task<NetworkResponse<string>> Post<TBody>(string url, TBody? body = default,
        Dictionary<string, string>? headers = null, int? timeoutSeconds = null, CancellationToken cancellationToken = default) =>
        Post<TBody, string>(url, body, headers, timeoutSeconds, cancellationToken);

    public static Task<NetworkResponse<TResponse>> Post<TBody, TResponse>(string url, TBody? body = default,
        Dictionary<string, string>? headers = null, int? timeoutSeconds = null, CancellationToken cancellationToken = default)
    {
        headers ??= [];
        var content = PrepareRequestBody(body, headers);
        return SendRequest<TResponse>(HttpMethod.Post, url, content, headers, timeoutSeconds, cancellationToken);
    }

    /// <summary>Posts a web form, its fields in the map's order.</summary>
    public static Task<NetworkResponse<T>> Post<T>(string url, Dictionary<string, string>? formFields,
        Dictionary<string, string>? headers = null, int? timeoutSeconds = null, CancellationToken cancellationToken = default) =>
        PostForm<T>(url, formFields, headers, timeoutSeconds, cancellationToken);

    /// <summary>Deletes; the reply's body is not read, so <see cref="NetworkResponse{T}.Data"/> is the empty text.</summary>
    public static Task<NetworkResponse<string>> Delete(
        string url, Dictionary<string, string>? headers = null, int? timeoutSeconds = null, CancellationToken cancellationToken = default) =>
        SendRequest<string>(HttpMethod.Delete, url, null, headers, timeoutSeconds, cancellationToken, readsBody: false);

    /// <summary>The seconds a request may take: the caller's when it gives 0 or more, else the default.</summary>
    public static int TimeoutOf(int? timeoutSeconds) => timeoutSeconds is >= 0 ? timeoutSeconds.Value : DefaultTimeoutSeconds;

    private static Task<NetworkResponse<T>> PostForm<T>(string url, Dictionary<string, string>? formFields,
        Dictionary<string, string>? headers, int? timeoutSeconds, CancellationToken cancellationToken)
    {
        headers ??= [];
        var form = new FormUrlEncodedContent(formFields ?? []);
        headers[Accept] = HttpTransport.JsonType;
        return SendRequest<T>(HttpMethod.Post, url, form, headers, timeoutSeconds, cancellationToken);
    }

    private static HttpContent? PrepareRequestBody<TBody>(TBody? body, Dictionary<string, string> headers)
    {
        var content = body is null ? null : HttpTransport.Json(JsonSerializer.Serialize(body, WireJson.Replies));
        EnsureJsonHeaders(headers, hasBody: content is not null, hasResponseBody: false);
        return content;
    }

    private static void EnsureJsonHeaders(Dictionary<string, string> headers, bool hasBody, bool hasResponseBody)
    {
        if (hasResponseBody && !ContainsHeaderKey(headers, Accept))
            headers[Accept] = HttpTransport.JsonType;
        if (hasBody && !ContainsHeaderKey(headers, ContentType))
            headers[ContentType] = HttpTransport.JsonType;
    }

    private static bool ContainsHeaderKey(Dictionary<string, string>? headers, string key) =>
        headers?.Keys.Any(name => string.Equals(name, key, StringComparison.OrdinalIgnoreCase)) == true;

    private static async Task<NetworkResponse<T>> SendRequest<T>(HttpMethod method, string url, HttpContent? content,
        Dictionary<string, string>? headers, int? timeoutSeconds, CancellationToken cancellationToken, bool readsBody = true)
    {
        long status = 0;
        try
        {
            // The address up to its query only: a query may carry a token.
            AppLogger.Log("[NetworkService] - Sending request to " + url.Split('?')[0]);
            var reply = await SendWebRequest(method, url, content, headers, timeoutSeconds, readsBody, cancellationToken);
            status = reply.StatusCode;
            var text = readsBody ? reply.Body : "";
            if (typeof(T) == typeof(string))
                return new NetworkResponse<T>(status, (T)(object)text, text);
            if (text.Length == 0)
                return new NetworkResponse<T>(status, default(T), text);

            try
            {
                return new NetworkResponse<T>(status, JsonSerializer.Deserialize<T>(text, WireJson.Replies), text);
            }
            catch (JsonException exception)
            {
                return new NetworkResponse<T>(status, "Failed to deserialize response: " + exception.Message, text);
            }
        }
        catch (Exception exception)
        {
            AppLogger.LogError($"[NetworkService] - Got exception: {exception.Message}");
            return new NetworkResponse<T>("Unexpected error: " + exception.Message, (exception as WebRequestException)?.StatusCode ?? status);
        }
        finally
        {
            content?.Dispose();
        }
    }

    /// <summary>Waits for the reply; fails for a transport failure and for a status of 400 or more.</summary>
    private static async Task<HttpReply> SendWebRequest(HttpMethod method, string url, HttpContent? content,
        Dictionary<string, string>? headers, int? timeoutSeconds, bool readsBody, CancellationToken cancellationToken)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out _))
            throw new WebRequestException($"There is no backend to send to (\"{url}\" is not an address).", 0);

        var reply = await HttpTransport.Send(method, url, content, headers, TimeoutOf(timeoutSeconds), cancellationToken);
        if (!reply.IsFailure)
            return reply;
        var body = readsBody && !string.IsNullOrWhiteSpace(reply.Body) ? "\n" + reply.Body : "";
        throw new WebRequestException(reply.Error + body, reply.StatusCode);
    }
}
