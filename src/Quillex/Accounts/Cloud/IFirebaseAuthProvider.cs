namespace Quillex.Accounts.Cloud;

/// <summary>The cloud sign-in as the game uses it, on a platform.</summary>
public interface IFirebaseAuthProvider
{
    Task<bool> SignInAnonymouslyAsync();

    string? GetUserId();

    void SignOut();

    bool IsSignedIn();
}
