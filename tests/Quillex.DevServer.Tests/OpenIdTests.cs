/*
 * Plays the whole sign-in against the server's own OpenID endpoints, with OidcClient on the
 * client's side. Authorize starts a login and posts the address to its page, IdToken exchanges the
 * resulting code for a token, and LoginWith hands that token to an account endpoint. The state and
 * the answer from Authorize belong together, because the state holds the verifier that the code is
 * bound to.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Duende.IdentityModel.OidcClient;

namespace Quillex.DevServer.Tests;

/// <summary>The stand-in for Google, driven by the client library that the game uses.</summary>
public class OpenIdTests : ServerTest
{
    /// <summary>
    /// Each read makes a new client. That works because what a login must remember lies in its
    /// AuthorizeState. Nothing listens at the redirect address; the tests read it from the reply
    /// instead.
    /// </summary>
    private OidcClient Client => new(new OidcClientOptions
    {
        Authority = Server.BaseUrl + "oidc",
        ClientId = "quillex-desktop",
        Scope = "openid email",
        RedirectUri = "http://127.0.0.1:4711/",
    });

    [Theory]
    [InlineData("loginGoogle", "google")]
    [InlineData("loginApple", "apple")]
    public async Task The_code_flow_gives_an_id_token_that_signs_in(string endpoint, string loginType)
    {
        // Two separate tokens for one address must lead to the same user id, so the second login
        // finds the account that the first opened.
        var first = await LoginWith(await IdToken(), endpoint);
        var account = await Load((await LoginWith(await IdToken(), endpoint))["sessionKey"]);
        Assert.Equal(
            [first["userId"], Email, loginType, "true"],
            new[] { "id", "email", "loginType", "isVerified" }.Select(key => account[key]));
    }

    [Fact]
    public async Task The_published_key_confirms_the_id_token()
    {
        var token = (await IdToken()).Split('.');
        var key = JsonNode.Parse((await Get("oidc/keys")).Body)!["keys"]![0]!;
        // The key's modulus and exponent are published as Base64Url text, as in any JSON Web Key.
        using var rsa = RSA.Create(new RSAParameters { Modulus = Decode($"{key["n"]}"), Exponent = Decode($"{key["e"]}") });
        // The signature covers the two encoded parts with the dot between them, not the JSON
        // inside.
        var content = Encoding.ASCII.GetBytes($"{token[0]}.{token[1]}");
        Assert.True(rsa.VerifyData(content, Decode(token[2]), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));
    }

    [Fact]
    public async Task A_forged_or_expired_id_token_is_refused()
    {
        var genuine = await IdToken();
        var token = genuine.Split('.');
        // Changes the address in the claims but keeps the genuine signature, which no longer fits.
        var claims = Encoding.UTF8.GetString(Decode(token[1])).Replace(Email, "victim@example.com");
        var altered = $"{token[0]}.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims))}.{token[2]}";
        // In turn an empty token, one that is unreadable, one without its signature and the
        // altered one.
        foreach (var forged in new[] { "", "a.b.c", $"{token[0]}.{token[1]}.", altered })
            Assert.Equal(400, (await LoginWith(forged)).Status);

        // The token is unchanged and was not used before, so only its age can be the reason for
        // the refusal.
        Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(400, (await LoginWith(genuine)).Status);
    }

    [Fact]
    public async Task A_code_works_once_and_only_with_its_verifier()
    {
        var (state, answer) = await Authorize();
        Assert.Null((await Client.ProcessResponseAsync(answer, state)).Error);
        Assert.Contains("invalid_grant", (await Client.ProcessResponseAsync(answer, state)).Error);

        (state, answer) = await Authorize();
        // Uses a fresh code, so the refusal comes from the verifier: with one character more its
        // hash no longer matches the challenge sent at the start.
        state.CodeVerifier += "x";
        Assert.Contains("invalid_grant", (await Client.ProcessResponseAsync(answer, state)).Error);

        // Asks for the plain challenge method instead of S256; the refusal comes back as a
        // redirect with the error in its query.
        var plain = await Post(state.StartUrl.Replace("S256", "plain"), null, ("email", Email));
        Assert.StartsWith("?error=invalid_request", plain.Location!.Query);
    }

    private static byte[] Decode(string text) => Base64Url.DecodeFromChars(text);

    private Task<Reply> LoginWith(string idToken, string endpoint = "loginGoogle") =>
        PostJson($"api/v1/accounts/{endpoint}", $$"""{"accessToken":null,"idToken":"{{idToken}}"}""");

    private async Task<(AuthorizeState State, string Answer)> Authorize()
    {
        var state = await Client.PrepareLoginAsync();
        Assert.Contains("name=\"email\"", (await Get(state.StartUrl)).Body);
        return (state, (await Post(state.StartUrl, null, ("email", Email))).Location!.AbsoluteUri);
    }

    private async Task<string> IdToken()
    {
        var (state, answer) = await Authorize();
        var result = await Client.ProcessResponseAsync(answer, state);
        // Stops here when the exchange fails, so that a test does not take a missing token for a
        // refused one.
        Assert.Null(result.Error);
        return result.IdentityToken;
    }
}
