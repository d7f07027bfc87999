using Quillex.Accounts.Bridges;

namespace Quillex.Screens.Login;

/// <summary>The Google button, which is there only while a client id is set for this environment.</summary>
public sealed class GoogleSignInButtonController : Component
{
    public void OnSignIn() => GoogleSignInManager.Instance?.SignInWithGoogle();

    protected override void OnCreated() => Node.Active = GoogleSignInManager.IsAvailable;
}
