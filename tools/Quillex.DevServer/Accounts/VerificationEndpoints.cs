/*
 * Confirms that an account's email address reaches its owner. Send and Resend need a valid session
 * and share Mail, which issues a ticket for the account id and writes the link to the outbox.
 * Verify is opened from that link without a session, so the ticket alone tells it which account to
 * mark.
 */
using Quillex.DevServer.Storage;
using Quillex.DevServer.Web;

namespace Quillex.DevServer.Accounts;

/// <summary>The mail that confirms an account's address, and the page its link opens.</summary>
internal sealed class VerificationEndpoints(AccountStore accounts, TicketStore tickets, Outbox outbox, SessionGuard guard)
{
    private const string PagePath = "/verifyEmail";
    private const string AlreadyVerified = "This email address is already verified.";

    /// <summary>
    /// The ticket carries the account id. Its lifetime is repeated in words in the mail, so keep
    /// the two in step.
    /// </summary>
    private static readonly TicketKind<string> AccountToVerify = new("verify", TimeSpan.FromDays(1));

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.Get("/api/v1/admin/verificationEmail", Send);
        routes.PostForm("/api/v1/admin/verificationEmail/resend", Resend);
        routes.Get(PagePath, Verify);
    }

    private IResult Send(HttpRequest request)
    {
        var account = guard.Require(request);
        // An account that is already verified gets a normal reply here with the problem
        // "alreadyVerified", whereas Resend refuses the same case with an exception. Neither
        // writes a mail then.
        return account.IsVerified ? Reply(account, "alreadyVerified", AlreadyVerified) : Mail(request, account);
    }

    private IResult Resend(HttpRequest request)
    {
        var account = guard.Require(request);
        return account.IsVerified ? throw new RefusalException(AlreadyVerified) : Mail(request, account);
    }

    private IResult Mail(HttpRequest request, Account account)
    {
        outbox.Send(
            account.Email,
            "Verify your email address",
            "Welcome to Quillex! Open this link within a day to verify your email address.",
            request.LinkTo(PagePath, tickets.Issue(AccountToVerify, account.Id)));
        // An empty problem tells the caller that the mail was written.
        return Reply(account, "", "A verification email is on its way.");
    }

    // The link may be opened twice: verifying again does no harm.
    private IResult Verify(HttpRequest request)
    {
        // Two things must hold: the ticket is still valid, and its account still exists. An
        // account deleted after the mail went out leads to the expired page.
        if (tickets.Peek(AccountToVerify, request.Parameter("token")) is not { } id || accounts.Find(id) is not { } account)
            return Page.ExpiredLink();
        accounts.MarkVerified(id);
        return Page.Message("Thank you!", $"{account.Email} is verified. You can go back to the game.");
    }

    private static IResult Reply(Account account, string problem, string message) =>
        Results.Json(new { account.Email, problem, message });
}
