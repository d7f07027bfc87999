/*
 * Trades what the game posts for a token, and the token for a page. IssueToken stores the visitor
 * and the posted form fields as a ticket; Show redeems it, which deletes it, so reloading the page
 * gets the expired-link answer.
 */
using System.Text.Json;
using Quillex.DevServer.Accounts;
using Quillex.DevServer.Storage;
using Quillex.DevServer.Web;

namespace Quillex.DevServer.Site;

/// <summary>The one-time support token, and the page that shows what the game reported with it.</summary>
internal sealed class SupportEndpoints(TicketStore tickets, SessionGuard guard)
{
    private static readonly TicketKind<SupportVisit> Visit = new("support", TimeSpan.FromMinutes(10));

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.PostForm("/api/v1/support/get_support_token", IssueToken);
        routes.Get("/support", Show);
    }

    private IResult IssueToken(HttpRequest request)
    {
        // Only a request without an x-session value counts as a guest's; any other has to pass the
        // guard.
        var visitor = request.SessionId().Length == 0 ? "a guest" : guard.Require(request).Email;
        // A field posted twice becomes one entry, its values joined by a comma.
        var device = request.Form.ToDictionary(field => field.Key, field => field.Value.ToString());

        // The only reply whose key begins with a capital.
        return Results.Json(new { Token = tickets.Issue(Visit, new(visitor, device)) }, JsonSerializerOptions.Default);
    }

    private IResult Show(HttpRequest request) => tickets.Redeem(Visit, request.Parameter("token")) is { } visit
        ? Page.Table("Quillex support", $"You are here as {visit.Visitor}. The game described this device:", visit.Device)
        : Page.ExpiredLink();
}
