namespace Quillex.Accounts.Bridges;

/// <summary>The Google sign-in of a platform: a phone's own, or the browser's code flow on a desktop.</summary>
public interface IGoogleSignIn
{
    void Configure(GoogleSignInConfiguration configuration);

    /// <summary>Throws when the person cancels or Google refuses.</summary>
    Task<GoogleUser> SignIn(CancellationToken token);

    void SignOut();

    void Disconnect();
}
