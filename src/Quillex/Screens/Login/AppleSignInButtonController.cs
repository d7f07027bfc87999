using Quillex.Accounts.Bridges;

namespace Quillex.Screens.Login;

/// <summary>The Apple button, which only an iPhone shows.</summary>
public sealed class AppleSignInButtonController : Component
{
    public void SignInWithApple() => AppleSignInManager.Instance?.SignInWithApple();

    protected override void OnCreated() => Node.Active = PlatformManager.GetCurrentPlatform() == PlatformType.IOS;
}
