namespace Quillex.Accounts.Bridges;

/// <summary>Sign in with Apple, where the device has it. Its callbacks wait until <see cref="Update"/> delivers them.</summary>
public interface IAppleSignIn
{
    void LoginWithAppleId(AppleLoginOptions options, Action<AppleCredential> onSuccess, Action<int> onError);

    void SetCredentialsRevokedCallback(Action<string> onRevoked);

    /// <summary>Delivers the pending callbacks, on the caller's thread.</summary>
    void Update();
}
