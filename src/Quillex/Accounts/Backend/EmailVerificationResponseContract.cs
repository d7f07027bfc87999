namespace Quillex.Accounts.Backend;

/// <summary>The backend's answer when asked to send the verification mail.</summary>
public sealed class EmailVerificationResponseContract
{
    public string? Email { get; set; }

    /// <summary>Empty when the mail was sent; otherwise one of <see cref="EmailVerificationError"/>'s codes.</summary>
    public string? Problem { get; set; }

    /// <summary>A text for the user.</summary>
    public string? Message { get; set; }
}
