namespace Quillex.Accounts.Watchdogs;

/// <summary>The backend's answer to the logged-in check; an answer without the flag means no.</summary>
public sealed class CheckLoggedInResponseClass
{
    public bool stillLoggedIn;
}
