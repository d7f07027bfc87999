namespace Quillex.Accounts.Backend;

/// <summary>The backend's answer to a sign-up: the new account's first session.</summary>
public sealed class SignUpResponseContract
{
    public string? sessionKey;
    public string? userId;
}
