using Quillex.Progress;
using Quillex.Widgets.Forms;

namespace Quillex.Widgets;

/// <summary>The looks of forms, and the upright card they stand on.</summary>
public static partial class Ui
{
    public const float FieldWidth = 600, FieldHeight = 100;

    /// <summary>The room inside a <see cref="PortraitScreen"/>.</summary>
    public const float PageWidth = 712, PageHeight = 966;

    private const float PageRadius = 36;

    /// <summary>A text field with an icon, named after the key of its placeholder.</summary>
    public static TextField Field(string placeholderKey, Sprite icon, float width = FieldWidth) =>
        IconField(placeholderKey, icon, width, right: 24);

    /// <summary>
    /// The field for a child's name. It takes only what a name may hold, so that it shows what will be saved: a
    /// direction override would turn the letters round in the field and vanish from the stored name.
    /// </summary>
    public static TextField NameField()
    {
        var field = Field("Child's name", Icons.Pencil);
        (field.MaxLength, field.Validator) = (User.MaxNameLength, User.IsNameCharacter);
        return field;
    }

    /// <summary>A masked field with an eye, named "reveal", that shows and hides its text.</summary>
    public static TextField PasswordField(string placeholderKey, float width = FieldWidth)
    {
        var field = IconField(placeholderKey, Icons.Key, width, right: FieldHeight);
        var (eye, password) = (Image(null, 58), new ShowPassword(field));
        var reveal = Toggling("reveal", new Node().Sized(FieldHeight).With(eye), null, password.ToggleViewPassword, isOn =>
            eye.Sprite = isOn ? Icons.EyeOff : Icons.Eye);
        field.IsMasked = true;
        return field.With(reveal.Having(password).Pin(Anchor.Right, -6));
    }

    /// <summary>A field that only shows, large and centred, what code puts into it.</summary>
    public static TextField Readout(float fontSize)
    {
        var field = Field(Words("?", fontSize), fontSize, left: 12, right: 12, Align.Center);
        (field.IsReadOnly, field.IsCentered) = (true, true);
        return field;
    }

    /// <summary>Lets Tab go round these fields, and Shift+Tab back.</summary>
    public static void TabOrder(params TextField[] fields)
    {
        foreach (var (index, field) in fields.Index())
            field.Having(new TabToNextInput(fields[(index + 1) % fields.Length]));
    }

    /// <summary>A hidden inline alert.</summary>
    public static AlertController Alert(float width = FieldWidth, float height = 92)
    {
        var words = Words("", 30).Fill(88, 10, 22, 10);
        var plate = new Plate(Palette.Danger.Mix(Color.White, 0.72f), 28) { Ink = Palette.Danger, Outline = 4 };
        plate.Fill().With(Tinted(Icons.Warning, 60, Palette.Gold).Pin(Anchor.Left, 22), words);
        return new AlertController(plate, words).Sized(width, height).With(plate).Hidden();
    }

    /// <summary>Underlined words that act as a button, named after their key.</summary>
    public static Button LinkButton(string key, Action? onClick, float width = FieldWidth, float fontSize = 32)
    {
        var words = Text(key, fontSize).Sized(width, 68);
        (words.Color, words.Wraps) = (Palette.Link, false);
        return Pressable(key, words.Having(new Underline(words)), onClick);
    }

    /// <summary>An upright card on the menu backdrop. It clips its content, so that sheets can slide in and out.</summary>
    public static Node PortraitScreen(params IEnumerable<IElement> content) => new Node().Fill().With(
        Backdrop(Art.MenuBackdrop),
        Slab(Palette.Calm, 60).Sized(760, 1020).With(
            new Plate(Palette.Cream, PageRadius + 4) { Ink = Palette.Ink, Outline = 4 }
                .Sized(PageWidth + 8, PageHeight + 8).At(0, 4),
            new Node("Page").Sized(PageWidth, PageHeight).At(0, 4).Clipping().With(content)));

    /// <summary>Dims the page of a portrait screen under a sheet, and keeps the pointer from it.</summary>
    public static Plate PageShade() => new Plate(Palette.Shade, PageRadius).Fill().Blocking();

    /// <summary>A sheet on the bottom edge of a portrait screen's page; it is out of sight at y = -height.</summary>
    public static Plate Sheet(float height = PageHeight) =>
        new Plate(Palette.Cream, PageRadius).Sized(PageWidth, height).Pin(Anchor.Bottom).Blocking();

    private static Picture Tinted(Sprite icon, float side, Color tint) => new Picture(icon) { Tint = tint }.Sized(side);

    private static TextField IconField(string placeholderKey, Sprite icon, float width, float right) =>
        Field(Text(placeholderKey, 34), 36, left: 96, right).Named(placeholderKey).Sized(width, FieldHeight)
            .With(Tinted(icon, 58, Palette.Gold).Pin(Anchor.Left, 24));

    private static TextField Field(Label placeholder, float fontSize, float left, float right, Align align = Align.Start)
    {
        (placeholder.Color, placeholder.Align, placeholder.Wraps) = (Palette.Muted, align, false);
        var area = new Node().Fill(left, 6, right, 6);
        var ring = new Plate(Palette.Calm, 38).Fill(-8).Hidden();
        var field = new TextField(area, Words("", fontSize), placeholder, Palette.Calm.WithAlpha(0.4f));
        field.FocusChanged += hasFocus => ring.Node.Active = hasFocus;
        return field.With(ring, new Plate(Color.White, 30) { Ink = Palette.Ink, Outline = 4 }.Fill(), area);
    }
}
