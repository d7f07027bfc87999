using System.Text.RegularExpressions;
using Quillex.Catalogue;
using Quillex.Widgets;

namespace Quillex.Screens.Login;

/// <summary>The one judge of a new password. It shows its rules live under the field, each met rule in green.</summary>
public sealed partial class PasswordRequirementPanel(
    TextField passwordInputField, RequirementLine lengthRequirementText, RequirementLine letterRequirementText,
    RequirementLine numberRequirementText, RequirementLine blankRequirementText) : Component
{
    public const int MinPasswordLength = 6, MaxPasswordLength = 12;

    public Color validColor = new(0, 0.3921569f, 0, 1);
    public Color invalidColor = new(1, 0, 0, 1);
    public Color defaultColor = Palette.Ink;

    private bool _hasSubmittedOnce;

    /// <summary>The rules, on the text as typed. A blank counts as a letter, but not at either end: sign-in trims those off.</summary>
    public static PasswordValidationResult ValidatePassword(string? password) => string.IsNullOrEmpty(password)
        ? new PasswordValidationResult(false, false, false, false)
        : new PasswordValidationResult(
            NotDigit().IsMatch(password),
            Digit().IsMatch(password),
            password.Length is >= MinPasswordLength and <= MaxPasswordLength,
            password == password.Trim());

    /// <summary>Judges the field's text, and from now on shows unmet rules in red.</summary>
    public PasswordValidationResult ValidatePassword()
    {
        OnSubmitPressed();
        return ValidatePassword(passwordInputField.Text);
    }

    public void OnSubmitPressed()
    {
        _hasSubmittedOnce = true;
        UpdatePasswordRequirements(passwordInputField.Text);
    }

    public void ResetSubmitState()
    {
        _hasSubmittedOnce = false;
        UpdatePasswordRequirements(passwordInputField.Text);
    }

    public void OnPasswordChanged(string password) => UpdatePasswordRequirements(password);

    public void UpdatePasswordRequirements(string password)
    {
        var result = ValidatePassword(password);
        var length = Globals.Translate("{0}-{1} characters long")
            .Replace("{0}", $"{MinPasswordLength}", StringComparison.Ordinal)
            .Replace("{1}", $"{MaxPasswordLength}", StringComparison.Ordinal);
        Show(lengthRequirementText, result.HasValidLength, length);
        Show(letterRequirementText, result.HasLetter, Globals.Translate("At least one letter"));
        Show(numberRequirementText, result.HasNumber, Globals.Translate("At least one number"));

        // Few passwords ever break this rule, so it speaks up only when one does.
        blankRequirementText.Node.Active = !result.HasNoOuterBlank && password.Length > 0;
        Show(blankRequirementText, result.HasNoOuterBlank, Globals.Translate("No space at the start or end"));
    }

    public Color GetRequirementColor(bool isValid) => isValid ? validColor : _hasSubmittedOnce ? invalidColor : defaultColor;

    protected override void OnCreated() => passwordInputField.Changed += OnPasswordChanged;

    protected override void OnFirstFrame() => UpdatePasswordRequirements(passwordInputField.Text);

    protected override void OnDestroyed() => passwordInputField.Changed -= OnPasswordChanged;

    private void Show(RequirementLine line, bool isMet, string rule) =>
        line.Show(isMet, rule, GetRequirementColor(isMet), Globals.IsRtlLanguage());

    [GeneratedRegex(@"\D")]
    private static partial Regex NotDigit();

    [GeneratedRegex("[0-9]")]
    private static partial Regex Digit();
}
