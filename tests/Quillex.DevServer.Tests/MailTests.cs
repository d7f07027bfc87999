/*
 * Takes links from the mails in the server's outbox and follows them, to verify an address or to
 * set a new password. What a link did is judged by a later load, login or session check, not by
 * its page alone.
 */
namespace Quillex.DevServer.Tests;

/// <summary>The mails in the outbox and the pages their links open.</summary>
public class MailTests : ServerTest
{
    private const string Verification = "api/v1/admin/verificationEmail";

    [Fact]
    public async Task The_mailed_link_verifies_the_address()
    {
        var session = await NewSession();
        Assert.Equal("", (await Get(Verification, session))["problem"]);
        Assert.Equal(200, (await Send(HttpMethod.Post, $"{Verification}/resend", session)).Status);
        // One mail came from the first request and one from the resend.
        Assert.Equal(2, Directory.GetFiles(Server.OutboxFolder).Length);
        var link = Server.LinksMailedTo(Email)[0];

        // Neither a spoiled code nor a verification code used on the reset page is accepted, and
        // the address stays unverified.
        Assert.Equal(400, (await Get(link + "0")).Status);
        Assert.Equal(400, (await Get(link.Replace("verifyEmail", "resetPassword"))).Status);
        Assert.Equal("false", (await Load(session))["isVerified"]);

        Assert.Equal(200, (await Get(link)).Status);
        Assert.Equal("true", (await Load(session))["isVerified"]);
        Assert.Equal("alreadyVerified", (await Get(Verification, session))["problem"]);
    }

    [Fact]
    public async Task A_reset_sets_the_password_and_ends_every_session_and_every_reset_link()
    {
        var session = await NewSession();
        // Both replies must be equal, so that they do not reveal which addresses have an account.
        // This already mails the first of the two links.
        Assert.Equal(await ForgotPassword("stranger@example.com"), await ForgotPassword());
        Assert.Empty(Server.LinksMailedTo("stranger@example.com"));
        await ForgotPassword();
        var links = Server.LinksMailedTo(Email);

        Assert.Contains("name=\"password\"", (await Get(links[1])).Body);
        // A refused password does not use up the link, as the next line shows.
        Assert.Equal(400, (await Post(links[1], null, ("password", " "))).Status);
        Assert.Equal(200, (await Post(links[1], null, ("password", "knight7"))).Status);

        // Covers the used link and also the other, which was never used.
        foreach (var link in links)
            Assert.Equal(400, (await Post(link, null, ("password", "thief99"))).Status);
        Assert.Equal(401, await Check(session));
        Assert.Equal((400, 200), ((await Login()).Status, (await Login("knight7")).Status));
    }

    [Fact]
    public async Task A_reset_link_expires()
    {
        await SignUp();
        await ForgotPassword();
        // Moves only the server's clock, so no real time passes.
        Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(400, (await Post(Server.LinksMailedTo(Email).Single(), null, ("password", "knight7"))).Status);
    }
}
