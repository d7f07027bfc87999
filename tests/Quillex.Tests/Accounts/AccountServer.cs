using System.Net;
using System.Text.RegularExpressions;
using Duende.IdentityModel.OidcClient;
using Quillex.DevServer;
using Quillex.Foundation.Config;
using Quillex.Tools.Driving;
using Environment = Quillex.Foundation.Config.Environment;

namespace Quillex.Tests.Accounts;

/// <summary>
/// The development server for one test, the games that talk to it, and a stand-in for the person at the system
/// browser, who follows the pages that a game opens.
/// </summary>
public sealed class AccountServer : IDisposable
{
    public const string Email = "mia.and.noah@example.org", Password = "rook42";

    private readonly HttpClient _browser = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false });
    private readonly List<TempFolder> _folders = [];

    public DevBackend Server { get; } = DevBackend.Start(DevBackendOptions.Throwaway);

    /// <summary>Every address the browser went to, as its history keeps them.</summary>
    public List<string> History { get; } = [];

    /// <summary>A folder for one device; give it to several games to restart the game on that device.</summary>
    public string NewDevice()
    {
        var folder = new TempFolder();
        _folders.Add(folder);
        return folder.Path;
    }

    public GameOptions Options(string? device = null, Action<AppSettings>? settings = null)
    {
        var appSettings = new AppSettings { LocalServerUrl = Server.BaseUrl };
        settings?.Invoke(appSettings);
        return new GameOptions { DataFolder = device, Environment = Environment.Local, Settings = appSettings };
    }

    /// <summary>
    /// The page's one form filled in and sent, and its answer followed to the game, by a redirect or by the form that
    /// the answer's page posts at once; the last status on the way.
    /// </summary>
    public HttpStatusCode FillInPage(string url, string field, string value) => Block(async () =>
    {
        using (var page = await _browser.GetAsync(Went(url)))
            Assert.Equal(HttpStatusCode.OK, page.StatusCode);
        using var sent = await PostAsync(url, (field, value));
        if (sent.StatusCode == HttpStatusCode.Redirect)
            return await VisitAsync(sent.Headers.Location!.AbsoluteUri);

        Assert.Equal(HttpStatusCode.OK, sent.StatusCode);
        var posted = Regex.Match(await sent.Content.ReadAsStringAsync(), "<form method=\"post\" action=\"([^\"]*)\">(.*?)</form>", RegexOptions.Singleline);
        Assert.True(posted.Success, "the page neither sent the browser on nor posted an answer");
        var fields = Regex.Matches(posted.Groups[2].Value, "<input type=\"hidden\" name=\"([^\"]*)\" value=\"([^\"]*)\">")
            .Select(input => (WebUtility.HtmlDecode(input.Groups[1].Value), WebUtility.HtmlDecode(input.Groups[2].Value))).ToArray();
        using var answered = await PostAsync(WebUtility.HtmlDecode(posted.Groups[1].Value), fields);
        return answered.StatusCode;
    });

    public HttpStatusCode Visit(string url) => Block(() => VisitAsync(url));

    /// <summary>A form posted to an address, as a page in the browser posts it.</summary>
    public HttpStatusCode PostForm(string url, params (string Name, string Value)[] fields) => Block(async () =>
    {
        using var answer = await PostAsync(url, fields);
        return answer.StatusCode;
    });

    /// <summary>Signs the account in on some other device, which replaces the session of every game.</summary>
    public HttpStatusCode SignInElsewhere(string password = Password) => Block(async () =>
    {
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("email", Email), KeyValuePair.Create("password", password)]);
        using var answer = await _browser.PostAsync(Server.BaseUrl + "api/v1/accounts/login", form);
        return answer.StatusCode;
    });

    /// <summary>An id token of the server's sign-in page, as Google or Apple would vouch for an address.</summary>
    public string IdToken(string email = Email) => Block(async () =>
    {
        var client = new OidcClient(new OidcClientOptions
        {
            Authority = Server.BaseUrl + "oidc",
            ClientId = "quillex-tests",
            Scope = "openid email",
            RedirectUri = "http://127.0.0.1:9/",
        });
        var state = await client.PrepareLoginAsync();
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("email", email)]);
        using var answer = await _browser.PostAsync(state.StartUrl, form);
        return (await client.ProcessResponseAsync(answer.Headers.Location!.AbsoluteUri, state)).IdentityToken;
    });

    /// <summary>Opens the newest mail's link to this address, as a parent would.</summary>
    public void OpenMailedLink(string address = Email) => Assert.Equal(HttpStatusCode.OK, Visit(Server.LinksMailedTo(address)[^1]));

    public void Dispose()
    {
        _browser.Dispose();
        Server.Dispose();
        foreach (var folder in _folders)
            folder.Dispose();
    }

    private async Task<HttpStatusCode> VisitAsync(string url)
    {
        using var answer = await _browser.GetAsync(Went(url));
        return answer.StatusCode;
    }

    private async Task<HttpResponseMessage> PostAsync(string url, params (string Name, string Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        return await _browser.PostAsync(Went(url), form);
    }

    private string Went(string url)
    {
        lock (History)
            History.Add(url);
        return url;
    }

    // The test's thread also runs the game, which must not be asked to resume anything meanwhile.
    private static T Block<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();
}
