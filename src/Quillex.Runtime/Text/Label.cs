using SkiaSharp;

namespace Quillex.Runtime.Text;

/// <summary>
/// A text in its node's rectangle, wrapped and shrunk to fit. Texts are given in logical order;
/// shaping and mixed directions are handled here.
/// </summary>
public sealed class Label(string text = "", float fontSize = 48) : Graphic
{
    private (string Text, TextLook Look, Box Box) _laidOut;
    private TextLayout? _layout;
    private (SKImage? Image, Box Box) _painted;
    private float _paintedSharpness;

    public string Text { get; set; } = text;

    public Font Font { get; set; } = Font.Default;

    /// <summary>The size the text has when it fits.</summary>
    public float FontSize { get; set; } = fontSize;

    public Color Color { get; set; } = Color.Black;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The width of the rim around the letters.</summary>
    public float Outline { get; set; }

    public Align Align { get; set; }

    public bool IsRightToLeft { get; set; }

    /// <summary>Whether colour and link tags are read. Never for what a user typed.</summary>
    public bool IsRich { get; set; }

    public bool Wraps { get; set; } = true;

    /// <summary>What the lines cover, in the node's units.</summary>
    public Box TextBounds => Layout.Bounds;

    /// <summary>What each line's words cover, in the node's units, from the first line down.</summary>
    public IEnumerable<Box> LineBounds => Layout.LineBounds;

    /// <summary>Whether the text is too long for its box, or has a character that no installed font can draw.</summary>
    public bool IsIllegible => Layout.Overflows || Layout.LacksGlyphs;

    protected internal override bool StaysInBounds => Node.Size is { X: > 0, Y: > 0 };

    private TextLayout Layout
    {
        get
        {
            var wanted = (Text, new TextLook(Font, FontSize, Color, OutlineColor, Outline, Align, IsRightToLeft, IsRich, Wraps), Node.Bounds);
            if (_layout is null || wanted != _laidOut)
            {
                _laidOut = wanted;
                _layout = new TextLayout(Text, _laidOut.Look, _laidOut.Box);
                DropImage();
            }

            return _layout;
        }
    }

    public TextLink? LinkAt(Vector2 worldPoint) => Layout.LinkAt(Node.ToLocal(worldPoint));

    /// <summary>Where, in a single line, a caret stands before the character at this index.</summary>
    internal float CaretX(int index) => Text.Length == 0 ? 0 : Layout.CaretX(CodePointsBefore(index));

    /// <summary>The stretches of a single line that these characters cover; several where directions mix.</summary>
    internal List<(float From, float To)> Spans(int start, int end) =>
        start == end ? [] : [.. Layout.Spans(CodePointsBefore(start), CodePointsBefore(end))];

    protected internal override void OnDestroyed() => DropImage();

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;

        var layout = Layout;
        if (_painted.Image is null || _paintedSharpness != painter.PixelsPerUnit)
        {
            DropImage();
            _painted = layout.Rasterise(_paintedSharpness = painter.PixelsPerUnit);
        }

        painter.Draw(_painted.Image!, _painted.Box, Color.White);
    }

    private int CodePointsBefore(int index) => Text[..index].EnumerateRunes().Count();

    private void DropImage()
    {
        _painted.Image?.Dispose();
        _painted = default;
    }
}
