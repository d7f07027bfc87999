/*
 * Types, edits, pastes and selects in a text field by way of key strokes and the pointer, and
 * compares the text that results. Fill puts in the starting text, and later strokes act on the
 * caret and selection it leaves behind. The caret is not read directly: a typed mark or the
 * selected text shows where it stands.
 */
using Quillex.Widgets;
using Quillex.Widgets.Forms;

namespace Quillex.Tests.Widgets;

public sealed class TextFieldTests
{
    /// <summary>
    /// Keys are parted by spaces, with + for shift and ^ for command, and the # typed last marks
    /// the caret. In "+Left +Left" the selected "bc" is replaced by the mark, giving "a#".
    /// Backspace removes a joined emoji whole, Left passes a letter together with its accent, and
    /// in Hebrew Right moves back towards the start of the text.
    /// </summary>
    [Theory]
    [InlineData("abc", "Left Backspace", "a#c")]
    [InlineData("abc", "Home Delete Right", "b#c")]
    [InlineData("abc", "+Left +Left", "a#")]
    [InlineData("abc", "+Home Right", "abc#")]
    [InlineData("abc", "Home Backspace End Delete", "abc#")]
    [InlineData("abc", "+Left ^X Home ^V", "c#ab")]
    [InlineData("abc", "^A ^C End ^V", "abcabc#")]
    [InlineData("ae\u0301👨‍👩‍👧", "Backspace Left", "a#e\u0301")]
    [InlineData("שלום", "Right", "שלו#ם")]
    public void Keys_edit_the_text(string typed, string keys, string expected)
    {
        using var game = TestGame.AsGuest();
        var field = game.Place(Ui.Field("Email", Icons.Mail));
        game.Fill("Email", typed);
        foreach (var key in keys.Split(' '))
            game.PressKey(Enum.Parse<Key>(key.TrimStart('+', '^')), shift: key[0] == '+', command: key[0] == '^');
        game.Type("#");
        Assert.Equal(expected, field.Text);
    }

    /// <summary>
    /// Line breaks, tabs and Hebrew letters are dropped, then the rest is cut to five. In the last
    /// case five chars would part the e from its accent, so the whole letter goes and "abcd" stays.
    /// </summary>
    [Theory]
    [InlineData("ab\r\ncd\t", "abcd")]
    [InlineData("aשb", "ab")]
    [InlineData("abcdefgh", "abcde")]
    [InlineData("abcde\u0301", "abcd")]
    public void Pasted_text_is_cleaned_and_cut_to_length(string clipboard, string expected)
    {
        using var game = TestGame.AsGuest();
        var field = game.Place(Ui.Field("Email", Icons.Mail).Having(new InputfieldNoHebrew()));
        (field.MaxLength, game.Host.Clipboard) = (5, clipboard);
        game.Press("Email");
        game.PressKey(Key.V, command: true);
        Assert.Equal(expected, field.Text);
    }

    [Theory]
    [InlineData("hello there")]
    [InlineData("שלום עולם ")]
    public void The_pointer_selects_and_a_press_elsewhere_ends_the_typing(string text)
    {
        using var game = TestGame.AsGuest();
        var field = game.Place(Ui.Field("Email", Icons.Mail));
        game.Fill("Email", text);
        // The drag runs from right to left across the field and must take in all the text in
        // either writing direction, the trailing space included.
        game.Drag(Stage.Point(290), Stage.Point(-290));
        Assert.Equal(text, field.SelectedText);
        Assert.NotNull(game.Host.TextInputArea);

        // The blocking node gives the press something else to land on. The field then loses focus,
        // so the x is not typed and the text input area is cleared.
        game.Place(new Node().Sized(50).At(0, 200).Blocking());
        game.Tap(Stage.Point(0, 200));
        game.Type("x");
        Assert.Equal(text, field.Text);
        Assert.Null(game.Host.TextInputArea);
    }

    [Fact]
    public void A_long_text_slides_to_keep_the_caret_in_view()
    {
        using var game = TestGame.AsGuest();
        var field = game.Place(Ui.Field("Email", Icons.Mail));
        game.Fill("Email", new string('m', 60));
        game.Tap(Stage.Point(270));
        game.PressKey(Key.End, shift: true);
        // The text has slid to its end, so a tap near the right edge puts the caret after the last
        // letter and shift with End finds nothing to select.
        Assert.Equal("", field.SelectedText);

        game.PressKey(Key.Home);
        game.Tap(Stage.Point(270));
        game.PressKey(Key.Home, shift: true);
        // After Home the same tap lands behind the letters that fit in the field, so the selection
        // holds those and not all 60.
        Assert.InRange(field.SelectedText.Length, 8, 25);
    }

    [Fact]
    public void A_password_is_masked_and_cannot_be_copied_until_it_is_revealed()
    {
        using var game = TestGame.AsGuest();
        var field = game.Place(Ui.PasswordField("Password"));
        game.Fill("Password", "pa😀s");
        game.PressKey(Key.A, command: true);
        game.PressKey(Key.X, command: true);
        // Four bullets stand for five chars, since the emoji is a surrogate pair but counts as one
        // character. The cut leaves both clipboard and text as they were.
        Assert.True(game.Shows("••••"));
        Assert.Equal("", game.Host.Clipboard);

        game.Press("reveal");
        Assert.True(game.Shows("pa😀s") && field.HasFocus);
        field.Node.Hide();
        Assert.True(field.IsMasked);
    }

    [Fact]
    public void Composed_text_is_shown_but_counts_only_once_it_is_typed()
    {
        using var game = TestGame.AsGuest();
        var field = game.Place(Ui.Field("Email", Icons.Mail));
        game.Fill("Email", "a");
        game.Host.Loop.Input.Compose("하");
        // Backspace during composition must not delete the "a" that was typed before it.
        game.PressKey(Key.Backspace);
        Assert.True(game.Shows("a하"));
        Assert.Equal("a", field.Text);

        game.Type("한");
        Assert.True(game.Shows("a한"));
    }
}
