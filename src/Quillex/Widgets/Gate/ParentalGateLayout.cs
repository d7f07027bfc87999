/*
 * Builds the gate's node tree and wires its buttons to the controller. Build makes the part common
 * to both kinds; ForMenus adds a back button and the landscape handling, while ForLinks returns
 * the gate hidden, to be shown by its Validate methods. ParentalGate and ParentalGateController
 * sit on the same node, so hiding or destroying it takes the card, the keypad and the key handling
 * together.
 */
namespace Quillex.Widgets.Gate;

/// <summary>The parental gate: the shield and the question on the left of a card, the keypad on its right.</summary>
public static class ParentalGateLayout
{
    private const float KeyWidth = 138, KeyHeight = 124;

    private static readonly Sprite Shield = new("ui/shield");

    /// <summary>The gate of the menus, with a way back to the courses.</summary>
    public static ParentalGateController ForMenus()
    {
        var controller = Build();
        // ParentalGate reads this flag when it is enabled and disabled, so it is set here, before
        // the caller adds the gate to a scene.
        controller.Gate.isLandscape = true;
        var back = Ui.IconButton(Icons.Back, Palette.Warm, controller.OnBack);
        return controller.With(back.Pin(Anchor.TopLeft, Ui.Margin, -Ui.Margin));
    }

    /// <summary>A hidden gate for a scene's links; it belongs on the scene's canvas.</summary>
    public static ParentalGate ForLinks() => Build().Gate.Hidden();

    private static ParentalGateController Build()
    {
        // Made ahead of the tree because the gate and its controller take them as constructor
        // arguments; the tree below only sizes and places them.
        var (question, answer, alert) = (Ui.Words("", 66), Ui.Readout(66), Ui.Alert(520));
        var gate = new ParentalGate(question, answer);
        var controller = gate.Node.Attach(new ParentalGateController(gate, alert));
        return controller.Fill().OnLayer(SortingLayers.Dialogs).With(
            Ui.Shade(),
            Ui.Card().Sized(1160, 760).At(0, -40).Having(new PopOnShow()).With(
                Ui.Ribbon(Ui.Title("For parents")).Near(Anchor.Top),
                Ui.IconButton(Icons.Close, Palette.Danger, gate.CloseParentalGate, 108).Near(Anchor.TopRight, -30, -26),
                new Node().At(-250, 0).With(
                    Ui.Image(Shield, 210).At(0, 160),
                    Ui.Text("Solve this to continue", 36).Sized(520, 96).At(0, -4),
                    question.Sized(340, 120).At(-92, -130),
                    answer.Sized(164, 120).At(178, -130),
                    alert.At(0, -268)),
                Keypad(controller).At(290, -36)));
    }

    /// <summary>
    /// Three columns, with 18 units between keys across and 22 down. The digits 1 to 9 fill three
    /// rows; the empty node then takes the first cell of the fourth, which puts 0 under 8 and erase
    /// under 9.
    /// </summary>
    private static Grid Keypad(ParentalGateController controller) => new Grid(3, new Vector2(KeyWidth + 18, KeyHeight + 22))
        .With(Enumerable.Range(1, 9).Select(digit => DigitKey(controller, digit)))
        .With(new Node(), DigitKey(controller, 0))
        .With(KeyButton("erase", Ui.Image(Icons.Backspace, 76), Palette.Warm, controller.OnErase));

    /// <summary>
    /// The digit is a lambda parameter, so each key's click handler keeps its own value.
    /// </summary>
    private static Button DigitKey(ParentalGateController controller, int digit) =>
        KeyButton($"key {digit}", Ui.BoldWords($"{digit}", 64), Palette.Calm, () => controller.OnKeyClick(digit));

    private static Button KeyButton(string name, IElement sign, Color color, Action onClick)
    {
        var face = Ui.Slab(color, 38).Sized(KeyWidth, KeyHeight).With(sign.At(0, 4));
        face.IsGlossy = true;
        return Ui.Pressable(name, face, onClick);
    }
}
