/*
 * Plays the identity provider in a browser sign-in. ShowForm asks for an address, Authorize packs
 * it with the details of the request into a Grant and sends the browser back with a code, and
 * Exchange trades that code for an id token and an access token. UserInfo later turns the access
 * token back into the address. The steps share no fields that change: what one step must remember
 * for the next lies in the ticket store under the code or token.
 */
using System.Buffers.Text;
using System.Text;
using Quillex.DevServer.Storage;
using Quillex.DevServer.Web;

namespace Quillex.DevServer.SignIn;

/// <summary>Stands in for Google: the OpenID Connect code flow with PKCE, for any client id and any address typed.</summary>
internal sealed class OpenIdProvider(TicketStore tickets, IdTokens idTokens)
{
    private const string Root = "/oidc";
    private const string CodeGrant = "authorization_code";
    private const string ChallengeMethod = "S256";

    private static readonly TicketKind<Grant> Code = new("code", TimeSpan.FromMinutes(5));
    /// <summary>
    /// Shares the id token's lifetime, so the expires_in that Exchange reports, 3600 seconds, holds
    /// for both tokens.
    /// </summary>
    private static readonly TicketKind<string> AccessToEmail = new("access", IdTokens.Lifetime);
    private static readonly FormField Email = new("email", "Email", "email");

    public void Map(IEndpointRouteBuilder routes)
    {
        // The issuer is built from the host of the request at hand, here and again in Exchange. A
        // client that uses the same host for both finds the same issuer in the discovery document
        // and in its token.
        routes.Get($"{Root}/.well-known/openid-configuration", request => Discovery(Issuer(request)));
        routes.Get($"{Root}/keys", _ => Results.Json(new { keys = new[] { idTokens.PublicKey() } }));
        routes.Get($"{Root}/authorize", ShowForm);
        routes.PostForm($"{Root}/authorize", Authorize);
        routes.PostForm($"{Root}/token", Exchange);
        routes.Get($"{Root}/userinfo", UserInfo);
    }

    // Clients insist that the issuer is the address they asked, which may say "localhost" or "127.0.0.1".
    private static string Issuer(HttpRequest request) => $"http://{request.Host}{Root}";

    private static IResult Discovery(string issuer) => Results.Json(new
    {
        issuer,
        authorization_endpoint = $"{issuer}/authorize",
        token_endpoint = $"{issuer}/token",
        userinfo_endpoint = $"{issuer}/userinfo",
        jwks_uri = $"{issuer}/keys",
        scopes_supported = new[] { "openid", "email", "profile" },
        response_types_supported = new[] { "code" },
        grant_types_supported = new[] { CodeGrant },
        subject_types_supported = new[] { "public" },
        id_token_signing_alg_values_supported = new[] { IdTokens.Algorithm },
        code_challenge_methods_supported = new[] { ChallengeMethod },
    });

    /// <summary>
    /// The request is checked before the form appears, so a client with a bad request gets its
    /// error at once and nobody types an address in vain.
    /// </summary>
    private IResult ShowForm(HttpRequest request) => RejectionOf(request)
        ?? Page.Form("Sign in", "This page stands in for Google. Any email address will do.", Email, "Continue");

    private IResult Authorize(HttpRequest request)
    {
        // The form's post is a request of its own, so the parameters are checked again before a
        // code is issued for them.
        if (RejectionOf(request) is { } rejection)
            return rejection;
        // Client id, return address and challenge are kept so that Exchange can compare them with
        // what the redeeming client sends. A missing nonce stays null and is then left out of the
        // id token.
        var grant = new Grant(
            request.Email(),
            request.Parameter("client_id"),
            request.Parameter(ReturnAddress.Parameter),
            request.Parameter("code_challenge"),
            request.Query["nonce"]);
        // The state goes back unchanged, which lets the client match the answer to its own
        // request.
        return ReturnAddress.Of(request).Redirect(new()
        {
            ["code"] = tickets.Issue(Code, grant),
            ["state"] = request.Query["state"],
        });
    }

    private static IResult? RejectionOf(HttpRequest request)
    {
        // Found before the checks because a rejection is itself a redirect to this address.
        var address = ReturnAddress.Of(request);
        // Scope is split into words, so "openid email" passes while "openidx" does not. A
        // challenge is compulsory, and S256 is the one accepted method.
        var isCodeFlow = request.Parameter("response_type") == "code"
            && request.Parameter("scope").Split(' ').Contains("openid")
            && request.Parameter("client_id").Length > 0
            && request.Parameter("code_challenge").Length > 0
            && request.Parameter("code_challenge_method") == ChallengeMethod;
        return isCodeFlow ? null : address.Redirect(new() { ["error"] = "invalid_request", ["state"] = request.Query["state"] });
    }

    private IResult Exchange(HttpRequest request)
    {
        if (request.Field("grant_type") != CodeGrant)
            return Error("unsupported_grant_type");
        // The code must be valid and come from the same client with the same return address. The
        // last test is PKCE: the digest of the verifier must equal the challenge sent to
        // Authorize, so Secrets.Digest has to keep giving the form that S256 prescribes, or every
        // exchange fails.
        if (tickets.Redeem(Code, request.Field("code")) is not { } grant
            || grant.ClientId != ClientIdOf(request)
            || grant.RedirectUri != request.Field(ReturnAddress.Parameter)
            || grant.CodeChallenge != Secrets.Digest(request.Field("code_verifier")))
        {
            return Error("invalid_grant");
        }

        return Results.Json(new
        {
            id_token = idTokens.Issue(Issuer(request), grant),
            access_token = tickets.Issue(AccessToEmail, grant.Email),
            token_type = "Bearer",
            expires_in = (int)IdTokens.Lifetime.TotalSeconds,
        });
    }

    /// <summary>
    /// The subject is derived from the email just as in the id token, so a client that compares the
    /// two finds them equal.
    /// </summary>
    private IResult UserInfo(HttpRequest request) => tickets.Peek(AccessToEmail, Credential(request, "Bearer")) is { } email
        ? Results.Json(new { sub = IdTokens.SubjectOf(email), email, email_verified = true })
        : Results.Unauthorized();

    // A client names itself in the form or in a Basic header.
    private static string ClientIdOf(HttpRequest request) =>
        Credential(request, "Basic") is { Length: > 0 } basic && Base64.IsValid(basic)
            ? Uri.UnescapeDataString(Encoding.UTF8.GetString(Convert.FromBase64String(basic)).Split(':')[0])
            : request.Field("client_id");

    /// <summary>
    /// Gives the part after the scheme, or an empty string if the header is missing, has another
    /// scheme or does not split into exactly two parts. The comparison is case-sensitive: "bearer"
    /// does not match "Bearer".
    /// </summary>
    private static string Credential(HttpRequest request, string scheme) =>
        request.Headers.Authorization.ToString().Split(' ') is [var name, var value] && name == scheme ? value : "";

    private static IResult Error(string error) => Results.Json(new { error }, statusCode: StatusCodes.Status400BadRequest);
}
