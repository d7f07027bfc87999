namespace Quillex.Runtime.Controls;

/// <summary>Draws a text field's line with its caret and selection, and slides it so that the caret stays in view.</summary>
internal sealed class TextLine : Graphic
{
    private const float CaretWidth = 4, BlinkSeconds = 1.1f;

    private readonly Label _label;
    private readonly Color _selectionColor;
    private List<(float From, float To)> _selection = [];
    private float _caret, _left, _right;
    private double _changedAt;

    public TextLine(Label label, Color selectionColor)
    {
        (_label, _selectionColor) = (label, selectionColor);
        (label.Wraps, label.Align, label.IsRich) = (false, Align.Left, false);
        this.With(label);
    }

    public bool ShowsCaret { get; set; }

    public bool IsCentered { get; set; }

    public bool IsRightToLeft => _label.IsRightToLeft;

    private float Shift => _label.Node.Position.X;

    public void Show(string text, bool isRightToLeft, int caret, int anchor)
    {
        (_label.Text, _label.IsRightToLeft, _changedAt) = (text, isRightToLeft, Clock.Now);
        _caret = _label.CaretX(caret);
        _selection = _label.Spans(Math.Min(caret, anchor), Math.Max(caret, anchor));

        // Blanks at the end take no room in the text's bounds, but the caret walks over them.
        var end = _label.CaretX(text.Length);
        (_left, _right) = (Math.Min(_label.TextBounds.Min.X, end), Math.Max(_label.TextBounds.Max.X, end));
        Slide();
    }

    /// <summary>How many graphemes lie before the caret place that is nearest to a point.</summary>
    public int GraphemesBefore(Vector2 worldPoint)
    {
        var x = _label.Node.ToLocal(worldPoint).X;
        return Graphemes.Boundaries(_label.Text).Index().MinBy(place => MathF.Abs(_label.CaretX(place.Item) - x)).Index;
    }

    protected internal override void OnLateFrame() => Slide();

    protected internal override void Draw(Painter painter)
    {
        if (!ShowsCaret)
            return;

        foreach (var (from, to) in _selection)
            painter.Fill(Stretch(from, to), 6, _selectionColor);
        if (_selection.Count > 0)
            return;

        // The caret shows for the first part of each blink; the loop is asked back for its next turn.
        var (into, shownFor) = ((float)((Clock.Now - _changedAt) % BlinkSeconds), BlinkSeconds * 0.6f);
        Loop.Current.ChangesIn(into < shownFor ? shownFor - into : BlinkSeconds - into);
        if (into < shownFor)
            painter.Fill(Stretch(_caret - CaretWidth / 2, _caret + CaretWidth / 2), CaretWidth / 2, _label.Color);
    }

    private Box Stretch(float from, float to) =>
        Box.Around(new Vector2(Shift + (from + to) / 2, 0), new Vector2(to - from, _label.FontSize * 1.3f));

    private void Slide()
    {
        var edge = Math.Max(Node.Size.X / 2 - CaretWidth, 0);
        var (atLeft, atRight) = (-edge - _left, edge - _right);
        var shift = atLeft <= atRight ? IsCentered ? (atLeft + atRight) / 2 : IsRightToLeft ? atRight : atLeft
            : ShowsCaret ? Math.Clamp(Math.Clamp(Shift, atRight, atLeft), -edge - _caret, edge - _caret)
            : IsRightToLeft ? atRight : atLeft;
        _label.At(shift, 0);
    }
}
