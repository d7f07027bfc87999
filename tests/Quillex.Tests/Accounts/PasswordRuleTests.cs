using Quillex.Screens.Login;

namespace Quillex.Tests.Accounts;

public sealed class PasswordRuleTests
{
    [Theory]
    [InlineData("", false, false, false)]
    [InlineData("abcdef", false, true, true)]
    [InlineData("123456", true, false, true)]
    [InlineData("12 345", true, true, true)]
    [InlineData("12345 ", true, true, true)]
    [InlineData(" 12345", true, true, true)]
    [InlineData("abc12", true, true, false)]
    [InlineData("abcdefghi123", true, true, true)]
    [InlineData("abcdefghi1234", true, true, false)]
    public void A_password_has_a_number_a_letter_six_to_twelve_characters_and_no_blank_at_either_end(
        string password, bool hasNumber, bool hasLetter, bool hasLength)
    {
        var result = PasswordRequirementPanel.ValidatePassword(password);
        Assert.Equal((hasNumber, hasLetter, hasLength), (result.HasNumber, result.HasLetter, result.HasValidLength));
        Assert.Equal(hasNumber && hasLetter && hasLength && password == password.Trim(), result.IsValid);
    }
}
