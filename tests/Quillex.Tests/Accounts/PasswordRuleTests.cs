/*
 * Pins down which passwords the sign-up form takes and how it shows the rules. The first test
 * calls PasswordRequirementPanel.ValidatePassword directly with edge cases; the second types into
 * the form and reads the RequirementLine components that are on screen.
 */
using Quillex.Foundation.Utils;
using Quillex.Screens.Login;
using Quillex.Widgets;

namespace Quillex.Tests.Accounts;

public sealed class PasswordRuleTests
{
    /// <summary>
    /// The lengths sit on the edges: 5 characters fail, 6 and 12 pass, 13 fail. "12 345" counts as
    /// having a letter though it holds only digits and a blank, so a blank meets that rule.
    /// </summary>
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
        // Blanks at the ends have no flag of their own. "12345 " meets all three rules and is
        // still invalid, while "12 345" is valid because its blank lies inside.
        Assert.Equal(hasNumber && hasLetter && hasLength && password == password.Trim(), result.IsValid);
    }

    [Fact]
    public void Each_rule_under_the_field_wears_a_tick_or_a_cross_beside_its_words()
    {
        using var game = TestGame.AsGuest();
        game.OpenScene(Scenes.mobileLogin);
        game.Press("Create an account");
        game.Press("For my class");
        game.Fill("Password", "abc");
        game.Wait(0.1f);

        // Hidden panels keep their nodes in the scene, so only shown nodes are searched for rule
        // lines.
        var rules = Scene.AllNodes().Where(node => node.IsShown).SelectMany(node => node.Components).OfType<RequirementLine>().ToList();
        // The lines run length, letter, number: "abc" is too short, has a letter and has no
        // number.
        Assert.Equal([false, true, false], rules.Select(rule => rule.IsMet));
        Assert.All(rules, rule => Assert.Equal(rule.IsMet ? Icons.Check : Icons.Close, rule.Sign));
        Assert.Equal(["6-12 characters long", "At least one letter", "At least one number"], rules.Select(rule => rule.Text.Text));
    }
}
