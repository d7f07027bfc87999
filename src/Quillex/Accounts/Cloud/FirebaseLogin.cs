namespace Quillex.Accounts.Cloud;

/// <summary>Signs the Google account in to the cloud service too. Where there is none, the backend sign-in goes on alone.</summary>
public sealed class FirebaseLogin(ICloudAuth? auth) : ILoginListener
{
    /// <summary>Throws when the service refuses the credential, and then the backend is not asked either.</summary>
    public async Task OnLogin(string token)
    {
        if (auth is null)
        {
            AppLogger.Log("Cloud sign-in is not available on this device");
            return;
        }

        var user = await auth.SignInWithGoogleAsync(token);
        AppLogger.Log($"Firebase sign-in successful: {user.DisplayName} ({user.UserId})");
    }

    public void OnSignOut() => auth?.SignOut();
}
