namespace Quillex.Accounts.Cloud;

/// <summary>The cloud service's sign-in, where the host has one. A desktop has none.</summary>
public interface ICloudAuth
{
    /// <summary>Raised on the main loop when a user signs in or out; none for signed out.</summary>
    event Action<CloudUser?>? StateChanged;

    CloudUser? CurrentUser { get; }

    /// <summary>Gives the new user, or none when the service returned nobody.</summary>
    Task<CloudUser?> SignInAnonymouslyAsync();

    /// <summary>Signs in with a credential made from a Google id token; throws when the service refuses it.</summary>
    Task<CloudUser> SignInWithGoogleAsync(string idToken);

    void SignOut();
}
