namespace Quillex.Accounts.Cloud;

/// <summary>The web build signs in to the cloud in the page itself, so this side only reports misuse.</summary>
public sealed class WebFirebaseAuthProvider : IFirebaseAuthProvider
{
    private const string Misuse = "WebFirebaseAuthProvider should not be used outside of WebGL builds";

    public Task<bool> SignInAnonymouslyAsync()
    {
        AppLogger.LogError(Misuse);
        return Task.FromResult(false);
    }

    public string? GetUserId()
    {
        AppLogger.LogError(Misuse);
        return null;
    }

    public void SignOut() => AppLogger.LogError(Misuse);

    public bool IsSignedIn()
    {
        AppLogger.LogError(Misuse);
        return false;
    }
}
