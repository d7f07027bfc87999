namespace Quillex.Accounts.Cloud;

/// <summary>The web build signs in to the cloud in the page itself, so this side only reports misuse.</summary>
public sealed class WebFirebaseLogin : ILoginListener
{
    private const string Misuse = "WebFirebaseLogin should not be used outside of WebGL builds";

    public Task OnLogin(string token)
    {
        AppLogger.LogError(Misuse);
        return Task.CompletedTask;
    }

    public void OnSignOut() => AppLogger.LogError(Misuse);
}
