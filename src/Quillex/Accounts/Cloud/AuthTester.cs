namespace Quillex.Accounts.Cloud;

/// <summary>A developer's check of the anonymous cloud sign-in: put it in a scene and read the log.</summary>
public sealed class AuthTester : Component
{
    public async Task TestLogin()
    {
        AppLogger.Log("@@@ Starting the cloud sign-in test");
        AppLogger.Log($"@@@ User: {FirebaseAuthHandler.GetUserId()}, signed in: {FirebaseAuthHandler.IsSignedIn()}");
        AppLogger.Log("@@@ Performing anonymous login");
        FirebaseAuthHandler.SignOut();
        await FirebaseAuthHandler.SignInAnonymouslyAsync();
        AppLogger.Log($"@@@ User: {FirebaseAuthHandler.GetUserId()}, signed in: {FirebaseAuthHandler.IsSignedIn()}");
    }

    protected override void OnFirstFrame() => TestLogin().Forget();
}
