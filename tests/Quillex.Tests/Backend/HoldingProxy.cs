/*
 * Listens on a free loopback port and passes requests on to a real server, delaying the
 * odd-numbered saves so that later ones can overtake them. Serve accepts requests in a loop and
 * gives each to its own Forward task, which copies the request, waits if it must, and copies the
 * reply back. The counters are shared by those tasks and change only under one lock. Disposing
 * closes the listener, which ends the loop.
 */
using System.Net;

namespace Quillex.Tests.Backend;

/// <summary>
/// A proxy on loopback in front of a server that holds every other save for a while before passing it on, as a
/// slow network may, so that two saves on their way at once reach the server in the other order. It counts how many
/// saves were on their way at once.
/// </summary>
internal sealed class HoldingProxy : IDisposable
{
    private const string SavePath = "/api/v1/accounts/save";

    private readonly HttpListener _listener = new();
    /// <summary>
    /// Redirects and cookies are left to the game, which should see the server's replies as they
    /// are; a system proxy must not get in between.
    /// </summary>
    private readonly HttpClient _client = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false, UseCookies = false });
    private readonly Uri _server;
    private readonly TimeSpan _hold;
    private readonly Lock _counting = new();
    private int _saves, _savesOnTheirWay;

    public HoldingProxy(string serverUrl, TimeSpan hold)
    {
        (_server, _hold) = (new Uri(serverUrl), hold);
        // Port 0 makes the system pick a free port. The listener needs the number in its prefix,
        // so the port is read here and released before the listener takes it.
        using (var free = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0))
        {
            free.Start();
            BaseUrl = $"http://127.0.0.1:{((IPEndPoint)free.LocalEndpoint).Port}/";
        }

        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>The most saves that were on their way to the server at one time.</summary>
    public int MostSavesAtOnce { get; private set; }

    public void Dispose()
    {
        _listener.Close();
        _client.Dispose();
    }

    private async Task Serve()
    {
        while (true)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, and this is how the loop
                // ends.
                return;
            }

            // Not awaited, since a held save would otherwise keep the next request from being
            // accepted and nothing could overtake it.
            _ = Task.Run(() => Forward(context));
        }
    }

    private async Task Forward(HttpListenerContext context)
    {
        var isSave = context.Request.Url!.AbsolutePath == SavePath;
        // Stays 0 for other requests; 0 is even, so they are not held.
        var save = 0;
        if (isSave)
        {
            // Number and peak are taken in one step under the lock. If a second save arrives while
            // the first is held, it gets number 2 and the peak becomes 2.
            lock (_counting)
                (save, MostSavesAtOnce) = (++_saves, Math.Max(MostSavesAtOnce, ++_savesOnTheirWay));
        }

        try
        {
            using var request = new HttpRequestMessage(new HttpMethod(context.Request.HttpMethod), new Uri(_server, context.Request.Url.PathAndQuery));
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            if (body.Length > 0)
            {
                request.Content = new ByteArrayContent(body.ToArray());
                request.Content.Headers.TryAddWithoutValidation("Content-Type", context.Request.ContentType);
            }

            // The client sets host, length and connection for its own request, and the content
            // type has already gone onto the body, where HttpClient keeps it.
            foreach (var name in context.Request.Headers.AllKeys.OfType<string>())
            {
                if (name is not ("Host" or "Content-Length" or "Content-Type" or "Connection"))
                    request.Headers.TryAddWithoutValidation(name, context.Request.Headers[name]);
            }

            // Saves 1, 3, 5 and so on wait here, after their body has been read but before the
            // server sees them, so save 2 can arrive ahead of save 1.
            if (save % 2 == 1)
                await Task.Delay(_hold);
            using var reply = await _client.SendAsync(request);
            context.Response.StatusCode = (int)reply.StatusCode;
            context.Response.ContentType = reply.Content.Headers.ContentType?.ToString();
            await context.Response.OutputStream.WriteAsync(await reply.Content.ReadAsByteArrayAsync());
        }
        catch (Exception exception) when (exception is HttpRequestException or HttpListenerException or IOException or ObjectDisposedException)
        {
            context.Response.StatusCode = 502;
        }
        finally
        {
            // In the finally block, so that a failed save is also counted off and its response
            // closed; otherwise the peak would grow and the game would be left waiting.
            if (isSave)
            {
                lock (_counting)
                    _savesOnTheirWay--;
            }

            context.Response.Close();
        }
    }
}
