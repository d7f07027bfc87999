namespace Quillex.Screens.Login;

/// <summary>Which of the rules for a new password a text meets.</summary>
public sealed record PasswordValidationResult(bool HasLetter, bool HasNumber, bool HasValidLength, bool HasNoOuterBlank)
{
    public bool IsValid => HasLetter && HasNumber && HasValidLength && HasNoOuterBlank;
}
