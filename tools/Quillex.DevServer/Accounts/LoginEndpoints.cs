/*
 * Turns proof of identity into a session. SignUp stores a new password account, Login checks a
 * password against the stored hash, and LoginWithIdToken accepts a token that IdTokens confirms.
 * The three paths end in OpenSession, whose reply carries the session key and the account id; a
 * failed check throws a refusal instead, so no session is opened.
 */
using System.Text.Json;
using Quillex.DevServer.SignIn;
using Quillex.DevServer.Storage;
using Quillex.DevServer.Web;

namespace Quillex.DevServer.Accounts;

/// <summary>The calls that open a session: signing up, and signing in by password or by id token.</summary>
internal sealed class LoginEndpoints(AccountStore accounts, SessionStore sessions, Passwords passwords, IdTokens idTokens)
{
    public void Map(IEndpointRouteBuilder routes)
    {
        routes.PostForm("/api/v1/accounts/signup", SignUp);
        routes.PostForm("/api/v1/accounts/login", Login);
        routes.PostJson("/api/v1/accounts/loginGoogle", (_, body) => LoginWithIdToken("google", body));
        routes.PostJson("/api/v1/accounts/loginApple", (_, body) => LoginWithIdToken("apple", body));
    }

    private IResult SignUp(HttpRequest request)
    {
        var email = request.Email();
        // Both tests are needed: "abc" fails to parse, while "2" parses but is outside the two
        // known types.
        if (!int.TryParse(request.Field("type"), out var type) || type is not (0 or 1))
            throw new RefusalException("The account type must be 0 (home) or 1 (teacher).");
        // The password is hashed while the account is being built, so one that HashNew refuses
        // ends the call before TryAdd stores anything.
        var account = new Account(Account.PasswordLogin, email)
        {
            Email = email,
            Name = request.Field("name"),
            Type = type,
            PasswordHash = passwords.HashNew(request.Field("password")),
        };

        // The game looks for the words "already exists".
        return accounts.TryAdd(account)
            ? OpenSession(account)
            : throw new RefusalException("An account with this email already exists.");
    }

    private IResult Login(HttpRequest request)
    {
        var account = accounts.Find(Account.PasswordLogin, request.Field("email"));
        // An unknown email and a wrong password end in the same refusal, so the answer does not
        // tell which it was.
        return account is not null && Passwords.Matches(request.Field("password"), account.PasswordHash)
            ? OpenSession(account)
            : throw new RefusalException("Wrong email or password.");
    }

    private IResult LoginWithIdToken(string loginType, JsonElement body)
    {
        var email = idTokens.EmailOf(body.Text("idToken")) ?? throw new RefusalException("The sign-in could not be confirmed.");
        // Trim covers a missing half: "Ada" with no surname gives "Ada " and is stored as "Ada".
        var name = $"{body.Text("givenName")} {body.Text("surname")}".Trim();
        // The first sign-in creates the account, and later ones find it by login type and email.
        // It starts out verified because the token already vouches for the address.
        return OpenSession(accounts.FindOrAdd(new Account(loginType, email) { Email = email, Name = name, IsVerified = true }));
    }

    private IResult OpenSession(Account account) =>
        Results.Json(new { sessionKey = sessions.Open(account.Id), userId = account.Id });
}
