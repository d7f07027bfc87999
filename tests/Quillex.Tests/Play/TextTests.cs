using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Progress;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

public sealed class TextTests
{
    private const string Mate = "k7/8/1K6/8/8/8/8/7R";

    [Fact]
    public void A_package_without_a_translated_title_shows_its_name_from_the_level_data()
    {
        using var game = AsGuest().Open([Puzzle(Mate, "Rh8#")], demonstration: Puzzle("R3/4/4/3k", "Rb4"));
        var name = Files.Instance.GetLevelName(0, 0);
        Assert.NotEmpty(name);
        Assert.True(game.Shows(name));
        game.Press("start");
        Assert.True(game.Shows(name) && !game.Labels.Any(label => label.Text.StartsWith("level0-")));
    }

    [Fact]
    public void Right_to_left_texts_keep_their_logical_order_and_get_their_direction()
    {
        using var game = AsGuest();
        CurrentUser.Record.SetLanguage(LanguageType.Hebrew);
        CurrentUser.Record.name = "דנה 12";
        game.Open([Puzzle(Mate, "Rh8#"), Puzzle(Mate, "Rh8#")]);
        game.Press("pause");

        var paused = Assert.Single(game.Labels, label => label.Text == Globals.LocalizationDictionary!["paused"][(int)LanguageType.Hebrew]);
        Assert.True(paused.IsRightToLeft);
        Assert.True(game.Shows("0 / 2"));
        Assert.Equal("דנה 12", CurrentUser.Record.GetName());
    }
}
