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

    [Theory]
    [InlineData("Mia email Kingdom", LanguageType.Hebrew, LanguageType.English)]
    [InlineData("Mia email Kingdom", LanguageType.Arabic, LanguageType.English)]
    [InlineData("דנה ונוי", LanguageType.Arabic, LanguageType.Hebrew)]
    public void Letters_that_a_language_font_lacks_are_drawn_as_their_own_font_draws_them(string text, LanguageType label, LanguageType own)
    {
        // Borrowed letters used to be spaced out evenly, as though the font were a typewriter's, and their lines were
        // set as close as the other font's taller letters asked for. The box is narrow enough to wrap the text.
        var box = Box.Around(Vector2.Zero, new Vector2(220, 0));
        var borrowed = new TextLayout(text, Look(Fonts.For(label), isRightToLeft: false), box);
        var native = new TextLayout(text, Look(Fonts.For(own), isRightToLeft: false), box);
        Assert.Equal(native.Bounds.Width, borrowed.Bounds.Width, native.Bounds.Width * 0.02f);
        Assert.Equal(native.Bounds.Height, borrowed.Bounds.Height, native.Bounds.Height * 0.02f);
    }

    [Theory]
    [InlineData("Wrong email or password.", LanguageType.Hebrew, "W", ".", true)]
    [InlineData("بطول 6-12 حرفًا", LanguageType.Arabic, "6", "12", true)]
    [InlineData("באורך 6-12 תווים", LanguageType.Hebrew, "6", "12", true)]
    [InlineData("שלום Mia", LanguageType.Hebrew, "שלום", "Mia", false)]
    [InlineData("דנה 12", LanguageType.English, "דנה", "12", false)]
    [InlineData("Mia שלום.", LanguageType.English, "Mia", ".", true)]
    public void A_text_keeps_its_own_direction_and_a_range_of_numbers_its_order(
        string text, LanguageType language, string first, string later, bool laterStandsRight)
    {
        var layout = new TextLayout(text, Look(Fonts.For(language), language is LanguageType.Hebrew or LanguageType.Arabic), default);
        Assert.Equal(laterStandsRight, X(layout, text, text.LastIndexOf(later, StringComparison.Ordinal)) > X(layout, text, text.IndexOf(first, StringComparison.Ordinal)));
    }

    private static TextLook Look(Font font, bool isRightToLeft) =>
        new(font, 40, Color.Black, Color.Black, 0, Align.Center, isRightToLeft, IsRich: false, Wraps: false);

    /// <summary>Where the character at this index is drawn, from the left.</summary>
    private static float X(TextLayout layout, string text, int index)
    {
        var (from, to) = layout.Spans(text[..index].EnumerateRunes().Count(), text[..(index + 1)].EnumerateRunes().Count()).Single();
        return (from + to) / 2;
    }
}
