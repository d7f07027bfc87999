/*
 * Checks where key strokes end up when fields, forms and dialogs compete for them, and how a panel
 * makes room for the on-screen keyboard. Each test builds its widgets on the empty stage, gives a
 * field focus by pressing it where one is needed, and sends keys through the game. The outcome is
 * read from the focused field, the recorded submissions or the node's position.
 */
using Quillex.Foundation.Platform;
using Quillex.Widgets;
using Quillex.Widgets.Forms;

namespace Quillex.Tests.Widgets;

public sealed class FormTests
{
    [Fact]
    public void Tab_goes_on_and_shift_tab_goes_back()
    {
        using var game = TestGame.AsGuest();
        TextField[] fields = [Ui.Field("Email", Icons.Mail), Ui.PasswordField("Password"), Ui.Field("OK", Icons.Pencil)];
        Ui.TabOrder(fields);
        game.Place(Ui.Column(Ui.Gap, fields));
        game.Press("Email");
        // Pressing Email starts at field 0. Tab goes to 1 and 2, shift goes back to 1 and 0, and
        // one more step back wraps round to 2.
        foreach (var (shift, expected) in new[] { (false, 1), (false, 2), (true, 1), (true, 0), (true, 2) })
        {
            game.PressKey(Key.Tab, shift);
            Assert.Same(fields[expected], TextField.Focused);
        }
    }

    [Fact]
    public void Enter_submits_only_the_topmost_form()
    {
        using var game = TestGame.AsGuest();
        List<string> submitted = [];
        Button Submit(string name) =>
            Ui.Button("OK", Icons.Check, Palette.Go, () => submitted.Add(name)).Having(new EnterToSubmit());
        game.Place(Submit("under"));
        var over = game.Place(Ui.Shade().With(Submit("over").At(0, 200)));
        game.PressKey(Key.Enter);
        // With its button gone the shade still covers the form below, so this Enter submits
        // nothing. Only once the shade is hidden does the next one reach "under".
        over.Node.DestroyChildren();
        game.PressKey(Key.Enter);
        over.Node.Hide();
        game.PressKey(Key.Enter);
        Assert.Equal(["over", "under"], submitted);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void A_dialog_keeps_all_keys_and_closes_without_approving(Key key)
    {
        using var game = TestGame.AsGuest();
        var field = game.Place(Ui.Field("Email", Icons.Mail));
        game.Press("Email");
        var (dialog, approvals) = (new ConfirmDialog(), 0);
        dialog.OnApproveClicked += () => approvals++;
        dialog.OpenDialog("Are you sure?", "Error");
        game.Type("x");
        game.Host.Loop.Input.PressKey(new KeyStroke(key));
        game.Host.Step();
        // The typed x must not reach the field that had focus before the dialog opened, and the
        // key that closed the dialog must not be left for anyone else to take.
        Assert.Equal((true, 0, "", false), (dialog.IsDestroyed, approvals, field.Text, Keyboard.Take(key)));
    }

    [Fact]
    public void A_panel_lifts_its_field_above_the_on_screen_keyboard()
    {
        using var game = TestGame.AsGuest(new() { Platform = PlatformType.Android });
        var keyboard = game.Host.Services.Provide<IOnScreenKeyboard>(new RaisedKeyboard());
        var field = Ui.Field("Email", Icons.Mail).At(0, -400).Having(new InputfieldFocused());
        var panel = game.Place(new InputfieldSlideScreen().Fill().With(field));
        game.Press("Email");
        Assert.Equal(keyboard.Height, field.Node.GetScreenRect().Max.Y, 0.5f);
        // The keyboard double stays visible, so it is the loss of focus alone that must bring the
        // panel back to zero.
        field.Blur();
        game.Host.Step();
        Assert.Equal(Vector2.Zero, panel.Node.Position);
    }

    private sealed class RaisedKeyboard : IOnScreenKeyboard
    {
        public bool IsVisible => true;

        /// <summary>
        /// At half the window's height the keyboard's edge lies at the same pixel whether counted
        /// from the top or the bottom.
        /// </summary>
        public float Height => Viewport.PixelHeight / 2f;
    }
}
