using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Progress;
using Quillex.Widgets;
using Quillex.Widgets.Texts;
using SkiaSharp;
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
    public void The_demonstrations_title_rests_on_its_frame_inside_the_window()
    {
        // Its ribbon used to hang over the top edge of the frame.
        using var game = AsGuest().Open([Puzzle(Mate, "Rh8#")], demonstration: Puzzle("R3/4/4/3k", "Rb4"));
        game.Wait(0.5f);
        var ribbon = Scene.AllNodes().Single(node => node.IsShown && node.Get<Picture>()?.Sprite == Art.Ribbon).WorldBounds;
        var frame = Scene.AllNodes().Single(node => node.Name == "InstructionsBoard").Children[1].WorldBounds;
        Assert.True(ribbon.Min.Y >= frame.Max.Y - 0.01f && ribbon.Max.Y <= Viewport.Bounds.Max.Y, $"{ribbon} against {frame}");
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

    [Fact]
    public void A_name_keeps_its_labels_font_and_reads_from_the_right_where_its_letters_do()
    {
        // An Arabic name was put in the Hebrew font, which has no Arabic letters.
        using var game = AsGuest();
        CurrentUser.Record.name = "نور Mia";
        var label = Ui.Words("", 40);
        var font = label.Font;
        Scene.Active.Canvas.Add(label.Sized(400, 60).Having(new NameText()));
        game.Wait(0.1f);
        Assert.Equal(("نور Mia", true), (label.Text, label.IsRightToLeft));
        Assert.Same(font, label.Font);
        Assert.False(label.IsIllegible);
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

    [Theory]
    // A word joined by a hyphen used to be cut after it, as "Lembrar-" over "me".
    [InlineData("Lembrar-me", 150, 80, 30, true, 1)]
    // A link that keeps to one line used to shrink to half its size; its box holds two lines of the full size.
    [InlineData("Esqueceu a palavra-passe?", 258, 68, 28, false, 2)]
    [InlineData("¿Olvidaste la contraseña?", 258, 68, 28, false, 2)]
    // What fits readably on one line keeps to it.
    [InlineData("Mot de passe oublié ?", 258, 68, 28, false, 1)]
    public void A_text_that_does_not_fit_takes_the_room_it_has_before_it_shrinks_beyond_reading(
        string text, float width, float height, float size, bool wraps, int lines)
    {
        var look = new TextLook(Fonts.For(LanguageType.Portuguese), size, Color.Black, Color.Black, 0, Align.Start, false, IsRich: false, wraps);
        var layout = new TextLayout(text, look, Box.Around(Vector2.Zero, new Vector2(width, height)));
        Assert.Equal(lines, layout.Block.Lines.Count);
        Assert.True(layout.FontSize >= size * 0.7f, $"{layout.FontSize} is too small");
        Assert.True(layout.Bounds.Width <= width && layout.Bounds.Height <= height + 0.5f);
    }

    [Fact]
    public void A_rimmed_text_that_fills_its_box_keeps_its_rim_inside_it()
    {
        // The rim of a wide title used to reach past its box and touch the icon beside it.
        var look = new TextLook(Fonts.For(LanguageType.Arabic), 42, Color.White, Color.Black, 4.5f, Align.Center, true, IsRich: false, Wraps: false);
        const string Words = "تسجيل الخروج";
        var box = Box.Around(Vector2.Zero, new Vector2(new TextLayout(Words, look, default).Bounds.Width + 2, 88));
        var layout = new TextLayout(Words, look, box);
        var (image, drawn) = layout.Rasterise(1);
        using (image)
        {
            var inked = Inked(image, pixel => pixel.Alpha > 40);
            Assert.True(drawn.Min.X + inked.Left >= box.Min.X - 1 && drawn.Min.X + inked.Right <= box.Max.X + 1, $"{inked} in {drawn} reaches out of {box}");
        }
    }

    [Fact]
    public void Every_language_name_is_drawn_in_one_weight_whichever_font_draws_it()
    {
        // The round font is thickened to look chunky; the bold fonts of other scripts were thickened as much, and looked heavier.
        var (round, plain) = (Ink("Nederlands", Fonts.For(LanguageType.Dutch)), Ink("Nederlands", Fonts.For(LanguageType.Russian)));
        Assert.True(Math.Abs(round - plain) < 0.12f * round, $"{round} against {plain}");
    }

    [Fact]
    public void A_picture_sign_in_a_name_is_drawn_in_colour_by_the_pictures_font()
    {
        var runs = Scripts.Runs("Mia 😀 🐴 👍🏽", Fonts.For(LanguageType.English)).ToList();
        Assert.All(runs.Where(run => run.Text.Trim().Length > 0 && !run.Text.Trim().All(char.IsLetter)), run => Assert.Same(Font.Pictures, run.Font));
        Assert.Contains(runs, run => run.Text.StartsWith("Mia") && run.Font == Fonts.For(LanguageType.English));

        var layout = new TextLayout("😀🐴", Look(Fonts.For(LanguageType.Hebrew), isRightToLeft: true), default);
        Assert.False(layout.LacksGlyphs);
        var (image, _) = layout.Rasterise(1);
        using (image)
            Assert.True(Inked(image, pixel => pixel.Alpha > 200 && pixel.Red > 200 && pixel.Green > 140 && pixel.Blue < 90).Width > 20, "no yellow face");
    }

    private static TextLook Look(Font font, bool isRightToLeft) =>
        new(font, 40, Color.Black, Color.Black, 0, Align.Center, isRightToLeft, IsRich: false, Wraps: false);

    /// <summary>The share of the text's own area that its letters cover.</summary>
    private static float Ink(string text, Font font)
    {
        var layout = new TextLayout(text, new TextLook(font, 60, Color.Black, Color.Black, 0, Align.Center, false, IsRich: false, Wraps: false), default);
        var (image, _) = layout.Rasterise(1);
        using (image)
        using (var bitmap = SKBitmap.FromImage(image))
            return bitmap.Pixels.Sum(pixel => pixel.Alpha / 255f) / (layout.Bounds.Width * layout.FontSize);
    }

    /// <summary>The smallest rectangle of the image's pixels that answer the test.</summary>
    private static SKRectI Inked(SKImage image, Func<SKColor, bool> test)
    {
        using var bitmap = SKBitmap.FromImage(image);
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (test(bitmap.GetPixel(x, y)))
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            }
        }

        return left > right ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    /// <summary>Where the character at this index is drawn, from the left.</summary>
    private static float X(TextLayout layout, string text, int index)
    {
        var (from, to) = layout.Spans(text[..index].EnumerateRunes().Count(), text[..(index + 1)].EnumerateRunes().Count()).Single();
        return (from + to) / 2;
    }
}
