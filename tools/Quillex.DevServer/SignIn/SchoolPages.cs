using Quillex.DevServer.Storage;
using Quillex.DevServer.Web;

namespace Quillex.DevServer.SignIn;

/// <summary>The school's sign-in and sign-out pages. There is no school behind them, so any user name is let in.</summary>
internal sealed class SchoolPages(AccountStore accounts, SessionStore sessions)
{
    private const string Title = "School sign-in";

    private static readonly FormField UserName = new("username", "User name", "text");

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.Get("/samlLogin", ShowForm);
        routes.PostForm("/samlLogin", Login);
        routes.Get("/samlLogout", request => Answer(ReturnAddressOf(request), "Signed out", "logout"));
    }

    private IResult ShowForm(HttpRequest request)
    {
        _ = ReturnAddressOf(request);
        return Page.Form(Title, "This page stands in for a school. Any user name will do.", UserName, "Sign in");
    }

    private IResult Login(HttpRequest request)
    {
        var address = ReturnAddressOf(request);
        var name = request.Field(UserName.Name).Trim();
        if (name.Length == 0)
            throw new RefusalException("Please enter a user name.");
        var account = accounts.FindOrAdd(new Account("saml", name) { Email = name, Name = name, IsVerified = true });
        return Answer(address, "Signed in", sessions.Open(account.Id));
    }

    // A phone's in-app browser has no address to return to.
    private static ReturnAddress? ReturnAddressOf(HttpRequest request) =>
        request.Parameter(ReturnAddress.Parameter) == "mobile" ? null : ReturnAddress.Of(request);

    // The message is the new session's id, which no address may carry: browsers keep addresses in their history.
    private static IResult Answer(ReturnAddress? address, string outcome, string message) =>
        address?.PostBack(outcome, new() { ["message"] = message }) ?? new UncachedResult(Page.Message(outcome, $"Message for the game: {message}"));
}
