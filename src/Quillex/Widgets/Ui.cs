using Quillex.Catalogue;

namespace Quillex.Widgets;

/// <summary>The shared pieces that layouts are built from. Sizes are design pixels; a key names a line of the translations.</summary>
public static partial class Ui
{
    public const float Outline = 6, Margin = 28, Gap = 24;
    /// <summary>The name of a dialog's card, by which a message finds a panel that is open beneath it.</summary>
    public const string DialogCard = "dialog card";

    public const float IconButtonSize = 124, LargeButtonSize = 180, ButtonWidth = 560, ButtonHeight = 112;

    /// <summary>A picture that fills the window, behind everything.</summary>
    public static Picture Backdrop(Sprite? sprite) => new Picture(sprite, Fit.Cover).Fill().OnLayer(SortingLayers.Background);

    public static Picture Image(Sprite? sprite, float side) => new Picture(sprite).Sized(side);

    /// <summary>Dark words for cream ground, shown as they are: numbers, names, addresses.</summary>
    public static Label Words(string text, float size = 44) => new(text, size) { Color = Palette.Ink };

    /// <summary>White words with a dark rim, which stand on any ground.</summary>
    public static Label BoldWords(string text, float size = 56) =>
        new(text, size) { Color = Color.White, OutlineColor = Palette.Ink, Outline = 2 + size * 0.06f };

    public static Label Text(string key, float size = 44) => Words("", size).Localize(key);

    public static Label Title(string key, float size = 56) => BoldWords("", size).Localize(key);

    /// <summary>A thick outlined slab; fully round unless a radius is given.</summary>
    public static Plate Slab(Color color, float radius = float.MaxValue) =>
        new(color, radius) { Ink = Palette.Ink, Outline = Outline, Lip = 10, Shadow = 8 };

    public static Plate Card() => Slab(Palette.Cream, 52);

    /// <summary>A sunken place on a card, for a bar, a field or a group.</summary>
    public static Plate Well(float radius = float.MaxValue) => new(Palette.Sand, radius) { Ink = Palette.Ink, Outline = 4 };

    /// <summary>Dims everything beneath it and keeps the pointer from it.</summary>
    public static Plate Shade() => new Plate(Palette.Shade).Fill().Blocking();

    public static Stack Row(float spacing, params IEnumerable<IElement> children) => Arranged(new Stack(isRow: true, spacing).With(children));

    public static Stack Column(float spacing, params IEnumerable<IElement> children) =>
        Arranged(new Stack(isRow: false, spacing).With(children));

    /// <summary>
    /// Hangs a column from its top edge at this height above its parent's centre, so that a line shown in it pushes down
    /// only what lies below; a column longer than the room shrinks to fit it.
    /// </summary>
    public static Stack Hanging(this Stack column, float top, float room)
    {
        column.Room = room;
        column.Arrange();
        return column.Set(node => node.Pivot = Anchor.Top).At(0, top);
    }

    /// <summary>A cream card that grows around a column.</summary>
    public static Stack CardColumn(float spacing, params IEnumerable<IElement> children) =>
        Arranged(new Stack(isRow: false, spacing) { Padding = new Vector2(56, 52) }.Having(Card()).With(children).Blocking());

    public static Picture Ribbon(Label title) =>
        new Picture(Art.Ribbon).Sized(765, 170).With(title.Sized(520, 84).At(0, 14));

    /// <summary>Makes any picture a button that answers the pointer. It is named for tests and tools to find.</summary>
    public static Button Pressable(string name, IElement face, Action? onClick)
    {
        var button = new Button(onClick).Named(name).Sized(face.Node.Size.X, face.Node.Size.Y).With(face.Fill());
        return button.Having(new ButtonAnimator(button, face.Node));
    }

    /// <summary>A round button, named after its icon.</summary>
    public static Button IconButton(Sprite icon, Color color, Action? onClick, float size = IconButtonSize) => Pressable(
        Path.GetFileName(icon.Name),
        Glossy(color).Sized(size).With(Image(icon, size * 0.6f).At(0, 4)),
        onClick);

    /// <summary>
    /// A wide button with an icon and words, named after its key. The words keep to one line, shrinking if they must,
    /// and take a second only rather than shrink beyond reading.
    /// </summary>
    public static Button Button(string key, Sprite icon, Color color, Action? onClick, float width = ButtonWidth)
    {
        // Clear of the icon by a gap, where the sign-out arrow's point reaches the icon's edge.
        var words = Title(key, 42).Fill(114, 8, 40, 16);
        words.Wraps = false;
        return Pressable(key, Glossy(color).Sized(width, ButtonHeight).With(Image(icon, 70).Pin(Anchor.Left, 28, 4), words), onClick);
    }

    /// <summary>A hidden modal panel: a card under a ribbon, which pops in over a shade whenever it is shown.</summary>
    public static Node Dialog(string titleKey, params IEnumerable<IElement> content) => Dialog(Title(titleKey), content);

    public static Node Dialog(Label title, params IEnumerable<IElement> content) => Shade().OnLayer(SortingLayers.Panels).Hidden().With(
        CardColumn(Gap, [new Node().Sized(ButtonWidth, 20), .. content])
            .Named(DialogCard)
            .At(0, -36)
            .With(Ribbon(title).Near(Anchor.Top, 0, 0))
            .Having(new PopOnShow()));

    private static Plate Glossy(Color color)
    {
        var plate = Slab(color);
        plate.IsGlossy = true;
        return plate;
    }

    private static Stack Arranged(Stack stack)
    {
        stack.Arrange();
        return stack;
    }
}
