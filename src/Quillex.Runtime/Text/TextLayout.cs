using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Quillex.Runtime.Text;

/// <summary>A text shaped, wrapped and shrunk until it fits its box, in which it is centred from top to bottom.</summary>
internal sealed class TextLayout
{
    private const float LineSpacing = 1.2f, ShrinkStep = 0.93f, SmallestShare = 0.4f;

    // Below this share of its size a text is hard to read: before it shrinks further, it may break at a hyphen and
    // take more lines where its box is high enough for them, even where it would rather keep to one.
    private const float ReadableShare = 0.7f;

    // The thin rounded letters take a stroke of this share of their size to look chunky, and the bold ones a third of it.
    private const float Thickening = 0.035f;

    private readonly TextLook _look;
    private readonly Dictionary<IStyle, TextLink> _links = [];
    private int[] _shapedIndex = [0];

    /// <summary>A box without width or height sets no limit in that direction.</summary>
    public TextLayout(string text, TextLook look, Box box)
    {
        _look = look;
        // Where a text fits only below reading as it would be, the looser rules can do no worse at any size.
        if (!Fit(text, box, look.Wraps, strict: true) || FontSize < look.Size * ReadableShare)
            Fit(text, box, look.Wraps || box.Height > 0, strict: false);

        // Too long even at the smallest size: the words end with an ellipsis where the box does, rather than spill out of it.
        if (Overflows && box.Width > 0)
        {
            Block.MaxWidth = Math.Max(1, box.Width - 2 * Rim);
            Block.MaxLines = look.Wraps && box.Height > 0 ? Math.Max(1, (int)(box.Height / (FontSize * LineSpacing))) : 1;
        }

        var side = look.Align switch
        {
            Align.Center => 0.5f,
            Align.Start => look.IsRightToLeft ? 1 : 0,
            _ => look.Align == Align.Right ? 1 : 0,
        };
        var size = new Vector2(Block.MeasuredWidth, Block.MeasuredHeight);
        var inner = box.Width > 2 * Rim ? new Box(box.Min + new Vector2(Rim, 0), box.Max - new Vector2(Rim, 0)) : box;
        Bounds = Box.Around(inner.Center with { X = inner.Min.X + (inner.Width - size.X) * side + size.X / 2 }, size);
    }

    public TextBlock Block { get; private set; } = new();

    public float FontSize { get; private set; }

    /// <summary>Whether the text would have had to shrink beyond reading.</summary>
    public bool Overflows => FontSize < _look.Size * SmallestShare;

    /// <summary>What the lines cover, in the units of the box.</summary>
    public Box Bounds { get; }

    public bool LacksGlyphs => Block.FontRuns.Any(run =>
        run.Glyphs.AsSpan().Contains((ushort)0)
        && run.CodePoints.Any(point => point > ' ' && !Scripts.IsInvisible(point) && !run.Typeface.ToFont().ContainsGlyph(point)));

    /// <summary>Where the block's own origin lies, in the units of the box. The block's y grows downwards from it.</summary>
    public Vector2 Origin => new(Bounds.Min.X - Block.MeasuredPadding.Left, Bounds.Max.Y);

    /// <summary>What each line's words cover, in the units of the box, from the first line down.</summary>
    public IEnumerable<Box> LineBounds =>
        from line in Block.Lines
        let words = line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace).ToList()
        where words.Count > 0
        let left = words.Min(run => run.XCoord)
        let right = words.Max(run => run.XCoord + run.Width)
        select new Box(new Vector2(Origin.X + left, Origin.Y - line.YCoord - line.Height), new Vector2(Origin.X + right, Origin.Y - line.YCoord));

    public TextLink? LinkAt(Vector2 point)
    {
        var index = Block.HitTest(point.X - Origin.X, Origin.Y - point.Y).OverCodePointIndex;
        return Block.StyleRuns.FirstOrDefault(run => index >= run.Start && index < run.End) is { } hit
            ? _links.GetValueOrDefault(hit.Style)
            : null;
    }

    public float CaretX(int codePoint) => Origin.X + Block.GetCaretInfo(new CaretPosition(Shaped(codePoint))).CaretXCoord;

    public IEnumerable<(float From, float To)> Spans(int start, int end) => ShapedSpans(Shaped(start), Shaped(end));

    private IEnumerable<(float From, float To)> ShapedSpans(int start, int end) =>
        from run in Block.FontRuns
        where run.Start < end && start < run.End
        let first = Origin.X + run.GetXCoordOfCodePointIndex(Math.Max(start, run.Start))
        let last = Origin.X + run.GetXCoordOfCodePointIndex(Math.Min(end, run.End))
        select (Math.Min(first, last), Math.Max(first, last));

    private int Shaped(int codePoint) => _shapedIndex[Math.Clamp(codePoint, 0, _shapedIndex.Length - 1)];

    /// <summary>Paints the text at that sharpness; the box is where the image belongs.</summary>
    public (SKImage Image, Box Box) Rasterise(float pixelsPerUnit)
    {
        var area = Bounds.Inset(-(FontSize * 0.35f + _look.Outline));
        var pixels = new Vector2(MathF.Ceiling(area.Width * pixelsPerUnit), MathF.Ceiling(area.Height * pixelsPerUnit));
        area = Box.Around(area.Center, pixels / pixelsPerUnit);

        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        surface.Canvas.Scale(pixelsPerUnit);
        surface.Canvas.Translate(Origin.X - area.Min.X, area.Max.Y - Origin.Y);
        if (_look.Outline > 0)
            Paint(surface.Canvas, _look.Outline * FontSize / _look.Size, _look.OutlineColor.ToSkia());
        Paint(surface.Canvas, 0, null);
        return (surface.Snapshot(), area);
    }

    /// <summary>How far the painted rim and thickening reach beyond the letters' outlines on each side.</summary>
    private float Rim => FontSize * (_look.Outline / _look.Size + Thickening / 2);

    /// <summary>The largest size from the wanted one down at which the text fits the box, stopping below reading.</summary>
    private bool Fit(string text, Box box, bool wraps, bool strict)
    {
        FontSize = _look.Size;
        while (true)
        {
            var room = new Vector2(box.Width > 0 ? box.Width - 2 * Rim : float.MaxValue, box.Height > 0 ? box.Height : float.MaxValue);
            Block = Shape(text, wraps && box.Width > 0 ? Math.Max(1, room.X) : null);
            if (Fits(Block, room, strict))
                return true;
            if (Overflows)
                return false;
            FontSize *= ShrinkStep;
        }
    }

    private static bool Fits(TextBlock block, Vector2 room, bool strict) =>
        block.MeasuredWidth <= room.X + 0.5f && block.MeasuredHeight <= room.Y + 0.5f
        && !block.Lines.Skip(1).Any(line => line.Start < block.Length && BreaksWord(block.CodePoints.AsSlice().AsSpan(), line.Start, strict));

    /// <summary>
    /// Whether a line that starts here cuts a word: between two letters, or, unless nothing else will do, after a
    /// hyphen that joins two, as in "Lembrar-me". Chinese has no blanks, and may break between any two characters.
    /// </summary>
    private static bool BreaksWord(ReadOnlySpan<int> codePoints, int start, bool strict)
    {
        var (before, after) = (codePoints[start - 1], codePoints[start]);
        if (!IsLetterOrDigit(after) || after is >= 0x2E80 and < 0xAC00)
            return false;
        return IsLetterOrDigit(before) || strict && before is '-' or '\u2010' or '\u2011' && start >= 2 && IsLetterOrDigit(codePoints[start - 2]);
    }

    private static bool IsLetterOrDigit(int codePoint) => Rune.IsValid(codePoint) && Rune.IsLetterOrDigit(new Rune(codePoint));

    private TextBlock Shape(string text, float? width)
    {
        var spans = (_look.IsRich ? Markup.Spans(text, _look.Color) : [(text, _look.Color, null)]).ToList();
        var isRightToLeft = Scripts.IsRightToLeft(string.Concat(spans.Select(span => span.Text)), _look.IsRightToLeft);
        var block = new TextBlock
        {
            FontMapper = Font.Mapper,
            MaxWidth = width,
            BaseDirection = isRightToLeft ? TextDirection.RTL : TextDirection.LTR,
            Alignment = _look.Align switch
            {
                Align.Center => TextAlignment.Center,
                Align.Left => TextAlignment.Left,
                Align.Right => TextAlignment.Right,
                // The start is the interface's, even where this text runs the other way.
                _ => _look.IsRightToLeft ? TextAlignment.Right : TextAlignment.Left,
            },
        };
        _links.Clear();
        var shaped = new List<string>();
        foreach (var (words, color, link) in spans)
        {
            foreach (var (run, font) in Scripts.Runs(isRightToLeft ? Scripts.IsolateNumbers(words) : words, _look.Font))
            {
                // Each font asks for its own distance between lines; every stretch keeps the label's, whichever draws it.
                var style = new Style
                {
                    FontFamily = font.Id,
                    FontSize = FontSize,
                    TextColor = color.ToSkia(),
                    LineHeight = LineSpacing / font.LineHeight,
                };
                if (link is not null)
                    _links[style] = link;
                block.AddText(run, style);
                shaped.Add(run);
            }
        }

        _shapedIndex = ShapedIndices(string.Concat(spans.Select(span => span.Text)), string.Concat(shaped));
        return block;
    }

    /// <summary>Where each character of the text stands among those shaped, which may have marks put between them.</summary>
    private static int[] ShapedIndices(string text, string shaped)
    {
        var (original, all) = (text.EnumerateRunes().ToList(), shaped.EnumerateRunes().ToList());
        var indices = new int[original.Count + 1];
        var at = 0;
        for (var i = 0; i < original.Count; i++, at++)
        {
            while (at < all.Count && all[at] != original[i])
                at++;
            indices[i] = at;
        }

        indices[^1] = all.Count;
        return indices;
    }

    private void Paint(SKCanvas canvas, float outline, SKColor? color)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
        foreach (var run in Block.Lines.SelectMany(line => line.Runs))
        {
            if (run.RunKind == FontRunKind.TrailingWhitespace || run.Glyphs.Length == 0)
                continue;

            using var font = new SKFont(run.Typeface, FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(run.Glyphs.AsSpan(), font, run.GlyphPositions.AsSpan());
            using var glyphs = builder.Build();
            paint.Color = color ?? run.Style.TextColor;
            paint.StrokeWidth = outline * 2 + FontSize * (Font.IsThin(run.Typeface) ? Thickening : Thickening / 3);
            canvas.DrawText(glyphs, 0, 0, paint);
            if (_links.ContainsKey(run.Style))
                canvas.DrawRect(run.XCoord, run.Line.YCoord + run.Line.BaseLine + FontSize * 0.16f, run.Width, FontSize * 0.03f, paint);
        }
    }
}
