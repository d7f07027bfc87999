/*
 * Starts a DevBackend for each test and gives derived classes short calls for talking to it over
 * HTTP. Get, Post and PostJson end in Send, which turns the response into a Reply, and the account
 * helpers build on those. Sessions are passed in by the caller and not remembered here, so a test
 * can hold several at once.
 */
using System.Text;

namespace Quillex.DevServer.Tests;

/// <summary>Gives each test a server of its own, and speaks to it over a socket as the game does.</summary>
public abstract class ServerTest : IDisposable
{
    protected const string Email = "parent@example.com";
    /// <summary>
    /// The plus, the accented letter and the ampersand all need escaping in a form body, so the
    /// default password exercises the encoding as well.
    /// </summary>
    protected const string Password = "rook+é&12";

    /// <summary>
    /// Redirects are not followed, so a Reply shows the redirect's own status and Location.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false });

    /// <summary>
    /// Clock is set by its initializer, which runs before this body, so the server gets the test's
    /// own clock.
    /// </summary>
    protected ServerTest() => Server = DevBackend.Start(DevBackendOptions.Throwaway with { Clock = Clock });

    protected ManualClock Clock { get; } = new();

    protected DevBackend Server { get; private set; }

    public void Dispose()
    {
        _http.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The options are taken as they are: unless they name Clock, the new server does not follow
    /// it.
    /// </summary>
    protected void Restart(DevBackendOptions options)
    {
        Server.Dispose();
        Server = DevBackend.Start(options);
    }

    protected Task<Reply> Get(string path, string? session = null) => Send(HttpMethod.Get, path, session);

    protected Task<Reply> Post(string path, string? session, params (string Name, string Value)[] fields) => Send(
        HttpMethod.Post, path, session, new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value))));

    protected Task<Reply> PostJson(string path, string json, string? session = null) =>
        Send(HttpMethod.Post, path, session, new StringContent(json, Encoding.UTF8, "application/json"));

    protected async Task<Reply> Send(HttpMethod method, string path, string? session, HttpContent? body = null)
    {
        // The base address is read for each request, so calls after Restart reach the new server.
        using var request = new HttpRequestMessage(method, new Uri(new Uri(Server.BaseUrl), path)) { Content = body };
        if (session is not null)
            request.Headers.Add("x-session", session);
        using var response = await _http.SendAsync(request);
        return new Reply((int)response.StatusCode, await response.Content.ReadAsStringAsync(), response.Headers.Location);
    }

    protected Task<Reply> SignUp(string email = Email, string password = Password, string type = "0") =>
        Post("api/v1/accounts/signup", null, ("email", email), ("password", password), ("type", type), ("name", "Mia"));

    protected async Task<string> NewSession() => (await SignUp())["sessionKey"]!;

    protected Task<Reply> Login(string password = Password, string email = Email) =>
        Post("api/v1/accounts/login", null, ("email", email), ("password", password));

    protected Task<Reply> Load(string? session, string uuid = "device-1") =>
        Post("api/v1/accounts/loadV2", session, ("uuid", uuid));

    /// <summary>
    /// The save goes in unquoted and must itself be JSON: {"a":1} gives {"userSave":{"a":1}}.
    /// </summary>
    protected Task<Reply> Save(string? session, string save) =>
        PostJson("api/v1/accounts/save", $$"""{"userSave":{{save}}}""", session);

    protected async Task<int> Check(string? session) => (await Get("api/v1/accounts/checkSession", session)).Status;

    protected Task<Reply> ForgotPassword(string email = Email) =>
        PostJson("api/v1/accounts/forgotPassword", $$"""{"email":"{{email}}"}""");
}
