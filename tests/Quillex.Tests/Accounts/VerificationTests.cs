/*
 * Drives a headless game against an account server of its own to check the page that waits for a
 * mailed link to be opened. Both tests sign up a guest from the welcome panel, wait for the
 * courses scene and then bring the page up through OpenPage. The count of mailed links on the
 * server shows what the page has sent, and the scene or panel reached shows how it ended.
 */
using Quillex.Foundation.Utils;
using Quillex.Screens.Login;

namespace Quillex.Tests.Accounts;

/// <summary>The sign-up sheet's page that waits for the parent to open the mailed link.</summary>
public sealed class VerificationTests : IDisposable
{
    private readonly AccountServer _accounts = new();

    [Fact]
    public void The_page_sends_again_on_request_and_moves_on_once_the_link_is_opened()
    {
        using var game = new TestGame(_accounts.Options());
        game.Press("Play now");
        game.SignUpAsGuest();
        game.WaitForScene(Scenes.courses);
        Assert.Single(_accounts.Server.LinksMailedTo(AccountServer.Email));

        OpenPage(game);
        // The count runs on from the sign-up: one link from signing up, a second from opening the
        // page, a third from the button.
        game.WaitUntil(() => _accounts.Server.LinksMailedTo(AccountServer.Email).Count == 2, "the page's own mail");
        Assert.True(game.Shows(AccountServer.Email));
        game.Press("Send it again");
        game.WaitUntil(() => _accounts.Server.LinksMailedTo(AccountServer.Email).Count == 3, "the mail sent again");
        // Two more seconds with the link unopened give the page the chance to move on by mistake;
        // it must still be on step 1.
        game.Wait(2);
        Assert.Equal(1, game.Find<SignUpStepsController>().CurrentStep);

        _accounts.OpenMailedLink();
        game.WaitUntil(() => game.Shows("All set!"), "the closing page");
        game.WaitForScene(Scenes.courses);

        // Once verified, the page has nothing to wait for.
        OpenPage(game);
        game.WaitForScene(Scenes.courses);
    }

    [Fact]
    public void Back_on_the_page_leaves_the_sheet_instead_of_paging_back_to_the_form()
    {
        using var game = new TestGame(_accounts.Options());
        game.Press("Play now");
        game.SignUpAsGuest();
        game.WaitForScene(Scenes.courses);
        OpenPage(game);
        game.Wait(0.6f);
        game.Press("back");
        game.WaitUntil(() => game.Reachable("Play now") is not null, "the welcome panel");
        Assert.DoesNotContain(game.Labels, label => label.Text == "Sign up");
    }

    public void Dispose() => _accounts.Dispose();

    /// <summary>The login panel's way in, for an address that the backend calls unverified.</summary>
    private static void OpenPage(TestGame game)
    {
        game.OpenScene(Scenes.mobileLogin);
        // The call is let go rather than awaited, since the tests go on to use the page it opens;
        // one step of the loop runs before they do.
        game.Find<SignUpModalController>().ShowEmailVerificationModal(AccountServer.Email).Forget();
        game.Host.Step();
    }
}
