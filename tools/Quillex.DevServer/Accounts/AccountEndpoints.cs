/*
 * Serves a game that already holds a session. Map binds the routes to handlers, and the handlers
 * other than CheckLoggedIn first pass the request to the guard, which returns the account or
 * throws a refusal that ends the call before anything is written. Load is the one handler that
 * lets a replaced session take its place back. Save, ChangePassword and Delete then write through
 * the account store under the id the guard gave, not one named by the request.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillex.DevServer.Storage;
using Quillex.DevServer.Web;

namespace Quillex.DevServer.Accounts;

/// <summary>The calls of a signed-in game: loading, saving, the two watchdogs, password change and deletion.</summary>
internal sealed class AccountEndpoints(AccountStore accounts, SessionStore sessions, Passwords passwords, SessionGuard guard)
{
    private const string GuestUserId = "demo";

    private static IResult Done => Results.Text("OK");

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.PostForm("/api/v1/accounts/loadV2", Load);
        routes.PostJson("/api/v1/accounts/save", Save);
        routes.Get("/api/v1/accounts/checkSession", CheckSession);
        routes.PostForm("/api/v1/accounts/password", ChangePassword);
        routes.Delete("/api/v1/accounts/", Delete);
        routes.PostForm("/student/api/v3/checkLoggedIn", CheckLoggedIn);
    }

    private IResult Load(HttpRequest request)
    {
        // A session that was already told it was replaced becomes current again here; one that was
        // not yet told gets its 409 first.
        var account = guard.RequireOrTakeBack(request);
        // The first load of an account without a uuid stores the one the game sends. Later loads
        // skip this and return the stored one, whatever the request says. The copy made by "with"
        // lets the reply show the new value without reading the account again.
        if (account.Uuid.Length == 0)
        {
            account = account with { Uuid = request.Field("uuid") };
            accounts.SetUuid(account.Id, account.Uuid);
        }

        return Results.Json(new
        {
            account.Id,
            account.Uuid,
            SessionKey = request.SessionId(),
            account.Type,
            account.Email,
            UserSave = account.UserSave is null ? null : JsonNode.Parse(account.UserSave),
            account.LoginType,
            account.IsVerified,
            account.Name,
        });
    }

    private IResult Save(HttpRequest request, JsonElement body)
    {
        var account = guard.Require(request);
        // A missing userSave, or one that is not an object, is refused here, so the earlier save
        // stays. The raw JSON text is stored, and Load parses it again so that it nests in the
        // reply as an object and not as a quoted string.
        var save = body.Member("userSave", JsonValueKind.Object) ?? throw new RefusalException("There is no progress to save.");
        accounts.SetUserSave(account.Id, save.GetRawText());
        return Done;
    }

    private IResult CheckSession(HttpRequest request)
    {
        guard.Require(request);
        return Done;
    }

    private IResult ChangePassword(HttpRequest request)
    {
        var account = guard.Require(request);
        if (account.LoginType != Account.PasswordLogin)
            throw new RefusalException("This account signs in without a password.");
        // HashNew throws on an empty password or one with blanks at its ends, before the stored
        // hash or any session is touched.
        accounts.SetPasswordHash(account.Id, passwords.HashNew(request.Field("newPassword")));

        // Otherwise a device that knows only the old password could still take the session back.
        sessions.EndReplaced(account.Id);
        return Done;
    }

    private IResult Delete(HttpRequest request)
    {
        accounts.Delete(guard.Require(request).Id);
        return Done;
    }

    // A guest's game asks too, and a "no" would throw the child out of the level.
    private IResult CheckLoggedIn(HttpRequest request)
    {
        // Asks by user id and not by session, so this call bypasses the guard and never answers
        // 409.
        var userId = request.Field("userId");
        return Results.Json(new { stillLoggedIn = userId == GuestUserId || sessions.AnyFor(userId) });
    }
}
