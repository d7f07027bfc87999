/*
 * Lets the owner of a password account choose a new password through a mailed link. Mail issues a
 * ticket that holds the account id and a digest of the present password hash, and puts it in the
 * link. ShowForm and Reset both go through AccountOf, which accepts the ticket just while that
 * digest still fits the account. Storing a new hash therefore voids the link by itself.
 */
using System.Text.Json;
using Quillex.DevServer.Storage;
using Quillex.DevServer.Web;

namespace Quillex.DevServer.Accounts;

/// <summary>The mail for a forgotten password, and the page on which a new one is chosen.</summary>
internal sealed class PasswordResetEndpoints(
    AccountStore accounts, SessionStore sessions, TicketStore tickets, Passwords passwords, Outbox outbox)
{
    private const string PagePath = "/resetPassword";

    /// <summary>
    /// The mail text promises an hour too, so change both together.
    /// </summary>
    private static readonly TicketKind<ResetTicket> Link = new("reset", TimeSpan.FromHours(1));
    private static readonly FormField NewPassword = new("password", "New password", "password");

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.PostJson("/api/v1/accounts/forgotPassword", Mail);
        routes.Get(PagePath, ShowForm);
        routes.PostForm(PagePath, Reset);
    }

    private IResult Mail(HttpRequest request, JsonElement body)
    {
        // The search covers password accounts alone, so an address known just from an id token
        // sign-in gets no mail.
        if (accounts.Find(Account.PasswordLogin, body.Text("email")) is { } account)
        {
            outbox.Send(
                account.Email,
                "Reset your password",
                "Open this link within an hour to choose a new password for Quillex.",
                request.LinkTo(PagePath, tickets.Issue(Link, ResetTicket.For(account))));
        }

        // An unknown address gets the same answer.
        return Results.Json(new { });
    }

    private IResult ShowForm(HttpRequest request) => AccountOf(request) is { } account
        ? Page.Form("Reset your password", $"Choose a new password for {account.Email}.", NewPassword, "Save")
        : Page.ExpiredLink();

    private IResult Reset(HttpRequest request)
    {
        if (AccountOf(request) is not { } account)
            return Page.ExpiredLink();
        // A password that HashNew refuses throws here, leaving the old hash, the sessions and the
        // link as they were.
        accounts.SetPasswordHash(account.Id, passwords.HashNew(request.Field(NewPassword.Name)));
        sessions.EndAll(account.Id);
        return Page.Message("Password changed", "You can now sign in to the game with your new password.");
    }

    /// <summary>
    /// Records compare by value, so both the id and the password stamp must match. If two links
    /// were mailed and one is used, the other fails as well. Even choosing the same password again
    /// voids them, because a new salt gives a new hash.
    /// </summary>
    private Account? AccountOf(HttpRequest request) =>
        tickets.Peek(Link, request.Parameter("token")) is { } ticket
        && accounts.Find(ticket.AccountId) is { } account
        && ticket == ResetTicket.For(account)
            ? account
            : null;
}
