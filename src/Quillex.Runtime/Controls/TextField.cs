namespace Quillex.Runtime.Controls;

/// <summary>One line of text that the user edits. At most one field has the focus.</summary>
public sealed partial class TextField : Component, IPointerHandler, IKeyHandler
{
    private const char Mask = '•';

    private readonly TextLine _line;
    private readonly Label _placeholder;
    private string _text = "", _composition = "";
    private int _caret, _anchor;
    private long _focusedInFrame;

    static TextField() => Statics.ResetOnStart(() => Focused = null);

    /// <summary>The labels are put into <paramref name="area"/>, which the look places somewhere on the field's node.</summary>
    public TextField(Node area, Label text, Label placeholder, Color selectionColor)
    {
        (_line, _placeholder) = (new TextLine(text, selectionColor), placeholder);
        area.Clipping().With(placeholder.Fill(8, 0, 8, 0), _line.Fill());
    }

    /// <summary>Raised whenever the text has changed, by the user or by code.</summary>
    public event Action<string>? Changed;

    public event Action<bool>? FocusChanged;

    public static TextField? Focused { get; private set; }

    public bool HasFocus => Focused == this;

    public string Text
    {
        get => _text;
        set => Change(value, value.Length);
    }

    /// <summary>Shows a dot for each character, and lets nothing be copied.</summary>
    public bool IsMasked
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public bool IsCentered
    {
        get => _line.IsCentered;
        set => _line.IsCentered = value;
    }

    /// <summary>A field that only shows what code puts into it never takes the focus.</summary>
    public bool IsReadOnly { get; set; }

    /// <summary>The most UTF-16 units that can be typed or pasted.</summary>
    public int MaxLength { get; set; } = 254;

    /// <summary>Asked about each typed or pasted code point; a refused one is left out.</summary>
    public Func<int, bool>? Validator { get; set; }

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    bool IPointerHandler.KeepsDrag => HasFocus;

    private static ITextInput? SystemInput => Loop.Current.Host.Services.Find<ITextInput>();

    private int SelectionStart => Math.Min(_caret, _anchor);

    private int SelectionEnd => Math.Max(_caret, _anchor);

    public void Focus()
    {
        if (HasFocus || IsReadOnly || !IsRunning)
            return;

        Focused?.Blur();
        (Focused, _focusedInFrame) = (this, Clock.Frame);
        SystemInput?.Begin(Node.WorldBounds.Transform(Viewport.WorldToPixels));
        ShowFocus();
    }

    public void Blur()
    {
        if (!HasFocus)
            return;

        (Focused, _anchor) = (null, _caret);
        Keyboard.Composition = _composition = "";
        SystemInput?.End();
        ShowFocus();
    }

    public void SelectAll()
    {
        _anchor = 0;
        MoveCaret(_text.Length, selects: true);
    }

    void IPointerHandler.OnPointerDown()
    {
        Focus();
        FollowPointer(selects: false);
    }

    void IPointerHandler.OnPointerDrag() => FollowPointer(selects: true);

    protected internal override void OnEnabled() => Refresh();

    protected internal override void OnDisabled() => Blur();

    protected internal override void OnFrame()
    {
        if (!HasFocus)
            return;

        if (Pointer.WasPressed && Clock.Frame != _focusedInFrame && !Pointer.Reaches(Node, Pointer.Position))
            Blur();
        else if (_composition != Keyboard.Composition)
            Refresh();
    }

    private static bool StartsRightToLeft(string text) =>
        text.FirstOrDefault(char.IsLetter) is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFEFF');

    private static string Masked(string text) => new(Mask, Graphemes.Boundaries(text).Length - 1);

    private void ShowFocus()
    {
        _line.ShowsCaret = HasFocus;
        Refresh();
        FocusChanged?.Invoke(HasFocus);
    }

    private void FollowPointer(bool selects)
    {
        if (HasFocus && _composition.Length == 0)
            MoveCaret(Graphemes.Boundaries(_text)[_line.GraphemesBefore(Pointer.Position)], selects);
    }

    private void MoveCaret(int index, bool selects)
    {
        (_caret, _anchor) = (index, selects ? _anchor : index);
        Refresh();
    }

    private void Change(string text, int caret)
    {
        var differs = text != _text;
        _text = text;
        MoveCaret(caret, selects: false);
        if (differs)
            Changed?.Invoke(text);
    }

    private void Refresh()
    {
        _composition = HasFocus ? Keyboard.Composition : "";
        var (shown, caret, anchor) = (_text, _caret, _anchor);

        // What an input method is still putting together stands, marked, in place of the selection.
        if (_composition.Length > 0)
            (shown, caret, anchor) = (WithSelectionAs(_composition), SelectionStart + _composition.Length, SelectionStart);
        if (IsMasked)
            (shown, caret, anchor) = (Masked(shown), Masked(shown[..caret]).Length, Masked(shown[..anchor]).Length);

        _placeholder.Node.Active = shown.Length == 0;
        _line.Show(shown, shown.Length == 0 ? _placeholder.IsRightToLeft : StartsRightToLeft(shown), caret, anchor);
    }

    private string WithSelectionAs(string text) => _text[..SelectionStart] + text + _text[SelectionEnd..];
}
