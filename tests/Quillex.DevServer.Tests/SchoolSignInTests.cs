/*
 * Checks where the samlLogin, samlLogout and oidc/authorize pages are willing to send their
 * answer, and what that answer holds. PageFor wraps a redirect address into a page address, SignIn
 * posts a user name there, and PostedBack takes the returned form apart into its target and its
 * message. That message is the session, which the tests then hand to the account calls of the base
 * class.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Quillex.DevServer.Tests;

/// <summary>The school's pages and the addresses they answer to.</summary>
public class SchoolSignInTests : ServerTest
{
    /// <summary>
    /// The query mixes an escaped ampersand (%26) with a plain one, so an address decoded once too
    /// often on its way through the page no longer equals this text.
    /// </summary>
    private const string Listener = "http://127.0.0.1:4711/done?token=a%26b&n=1";

    [Fact]
    public async Task The_pages_post_their_answer_to_the_games_listener_and_keep_its_query()
    {
        Assert.Contains("name=\"username\"", (await Get(PageFor("samlLogin", Listener))).Body);
        var first = await Load(await SignIn("mia"));
        var again = await SignIn("Mia");

        Assert.Equal("saml", first["loginType"]);
        Assert.Equal(first["id"], (await Load(again))["id"]);
        // A session from the school's sign-in is refused a password change.
        Assert.Equal(400, (await Post("api/v1/accounts/password", again, ("newPassword", "knight7"))).Status);
        Assert.Equal((Listener, "logout"), PostedBack(await Get(PageFor("samlLogout", Listener))));
    }

    [Fact]
    public async Task On_a_phone_the_page_shows_the_result()
    {
        var reply = await Post(PageFor("samlLogin", "mobile"), null, ("username", "mia"));
        // The text from the label up to the next tag is the session itself, and checkSession
        // proves that it works.
        Assert.Equal(200, await Check(reply.Body.Split("Message for the game: ")[1].Split('<')[0]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://example.com/")]
    [InlineData("http://127.0.0.1.example.com/")]
    [InlineData("http://127.0.0.1@example.com/")]
    [InlineData("//example.com/")]
    [InlineData("file:///tmp/page.html")]
    public async Task No_answer_goes_to_an_address_elsewhere(string address)
    {
        foreach (var page in new[] { "samlLogin", "samlLogout", "oidc/authorize" })
            Assert.Equal(400, (await Get(PageFor(page, address))).Status);
        Assert.Equal(400, (await Post(PageFor("samlLogin", address), null, ("username", "mia"))).Status);
    }

    /// <summary>
    /// Escaping keeps the address in one parameter: otherwise the &amp;n=1 of Listener would count
    /// as a parameter of the page.
    /// </summary>
    private static string PageFor(string page, string address) => $"{page}?redirect_uri={Uri.EscapeDataString(address)}&v=3";

    private async Task<string> SignIn(string name)
    {
        var (listener, session) = PostedBack(await Post(PageFor("samlLogin", Listener), null, ("username", name)));
        Assert.Equal(Listener, listener);
        return session;
    }

    // The session travels in the body of a form that the page posts, never in an address that the browser keeps.
    private static (string Action, string Message) PostedBack(Reply reply)
    {
        // A redirect fails here, since it would carry its answer in the Location.
        Assert.Equal((200, null), (reply.Status, reply.Location));
        var form = Regex.Match(reply.Body, "<form method=\"post\" action=\"([^\"]*)\">\\s*<input type=\"hidden\" name=\"message\" value=\"([^\"]*)\">");
        Assert.True(form.Success, reply.Body);
        Assert.DoesNotContain(form.Groups[2].Value, form.Groups[1].Value, StringComparison.Ordinal);
        return (WebUtility.HtmlDecode(form.Groups[1].Value), WebUtility.HtmlDecode(form.Groups[2].Value));
    }
}
