using Duende.IdentityModel.OidcClient;

namespace Quillex.Accounts.Bridges;

/// <summary>
/// Google sign-in in the system browser, by the authorization code flow with PKCE. The answer comes back to a
/// one-time address on this machine, and the code is exchanged for the tokens from here.
/// </summary>
public sealed class GoogleCodeFlow : IGoogleSignIn
{
    private GoogleSignInConfiguration? _configuration;

    public void Configure(GoogleSignInConfiguration configuration) => _configuration = configuration;

    public async Task<GoogleUser> SignIn(CancellationToken token)
    {
        var configuration = _configuration ?? throw new InvalidOperationException("Google sign-in is not configured.");
        using var browser = new BrowserSignIn();
        var client = new OidcClient(new OidcClientOptions
        {
            Authority = configuration.Issuer,
            ClientId = configuration.WebClientId,
            Scope = configuration.RequestEmail ? "openid email profile" : "openid profile",
            RedirectUri = browser.ReturnAddress,
            LoadProfile = false,
        });

        var state = await client.PrepareLoginAsync(cancellationToken: token).Outside();
        if (state.IsError)
            throw new InvalidOperationException($"Google sign-in could not start: {state.Error}");

        var reply = await browser.Complete(state.StartUrl, token);
        var result = await client.ProcessResponseAsync(reply.Address.AbsoluteUri, state, cancellationToken: token).Outside();
        return result.IsError
            ? throw new InvalidOperationException($"Google sign-in failed: {result.Error}")
            : new GoogleUser(result.IdentityToken, result.AccessToken);
    }

    /// <summary>The browser keeps Google's own session; the game keeps nothing to forget.</summary>
    public void SignOut()
    {
    }

    public void Disconnect()
    {
    }
}
