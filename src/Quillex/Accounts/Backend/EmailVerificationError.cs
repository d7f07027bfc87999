namespace Quillex.Accounts.Backend;

/// <summary>Why the backend sent no verification mail.</summary>
public static class EmailVerificationError
{
    public const string LoggedOut = "loggedOut";
    public const string AlreadyVerified = "alreadyVerified";
    public const string Error = "Error";
}
