/*
 * Checks that the shipped Local settings lead Google sign-in and the legal links to the
 * development server. The test reads appsettings.Local.json from the repository, swaps the address
 * in it for that of its own AccountServer, and copies the three settings it is about into a game's
 * options. It then signs in through the page that the game opens and follows both legal links from
 * the account screen, which is only there to open after the sign-in.
 */
using System.Net;
using System.Text.Json;
using Quillex.Foundation.Config;
using Quillex.Foundation.Utils;
using Quillex.Tools;

namespace Quillex.Tests.Accounts;

/// <summary>The Local build's own settings, which point every road that leaves the game at the development server.</summary>
public sealed class LocalEnvironmentTests : IDisposable
{
    private const string UsualServer = "http://127.0.0.1:5000/";

    private readonly AccountServer _accounts = new();

    [Fact]
    public void With_the_local_settings_google_and_the_legal_pages_are_there_and_answered_by_the_development_server()
    {
        // Read from the source tree, so the test follows each change to the file itself and not a
        // copy of its values.
        var local = File.ReadAllText(Path.Combine(Repository.Root, "src", "Quillex.Desktop", "appsettings.Local.json"));
        // The shipped file names the usual port; this server listens on a free one.
        var shipped = JsonSerializer.Deserialize<AppSettings>(local.Replace(UsualServer, _accounts.Server.BaseUrl, StringComparison.Ordinal))!;
        // Only these three settings are taken over; the rest stay as AccountServer gives them.
        using var game = new TestGame(_accounts.Options(settings: settings =>
            (settings.GoogleIssuer, settings.GoogleClientIdDev, settings.WebsiteUrl) = (shipped.GoogleIssuer, shipped.GoogleClientIdDev, shipped.WebsiteUrl)));

        game.Press("Sign in");
        game.Press("Google");
        game.WaitUntil(() => game.Host.OpenedUrls.Count > 0, "the browser to open");
        Assert.Equal(HttpStatusCode.OK, _accounts.FillInPage(game.Host.OpenedUrls[^1], "email", AccountServer.Email));
        game.WaitForScene(Scenes.courses);

        game.OpenAccountScreen();
        foreach (var link in new[] { "Privacy policy", "Terms of service" })
        {
            // The count before the press tells a newly opened page from the ones before it;
            // without it the second link could pass on the first link's address.
            var opened = game.Host.OpenedUrls.Count;
            game.Press(link);
            game.WaitUntil(() => game.Host.OpenedUrls.Count > opened, link);
            // The prefix shows that the link stays on the development server, and the visit below
            // that a page really answers there.
            Assert.StartsWith(_accounts.Server.BaseUrl, game.Host.OpenedUrls[^1], StringComparison.Ordinal);
            Assert.Equal(HttpStatusCode.OK, _accounts.Visit(game.Host.OpenedUrls[^1]));
        }
    }

    public void Dispose() => _accounts.Dispose();
}
