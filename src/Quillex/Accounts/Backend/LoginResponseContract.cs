namespace Quillex.Accounts.Backend;

/// <summary>The backend's answer to a sign-in: the new session and whose it is.</summary>
public sealed class LoginResponseContract
{
    public string? sessionKey;
    public string? userId;
}
