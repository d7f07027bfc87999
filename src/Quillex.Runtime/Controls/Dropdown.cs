/*
 * Keeps a chosen index within the options and shows its text as the caption. A click builds the
 * list under a cover that fills the canvas, and a row's press, the cover's click, Escape or
 * disabling the component destroys it again. The open node doubles as the open state.
 */
namespace Quillex.Runtime.Controls;

/// <summary>Shows one of several options, and opens a scrolling list of them when pressed.</summary>
public sealed class Dropdown(DropdownLook look) : Component, IPointerHandler
{
    private const float TallestList = 500, Padding = 20, Distance = 12;

    private Node? _open;
    private int _value;

    /// <summary>Raised with the index of a newly chosen option.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            // Clamps the old index to the new options and refreshes the caption, without raising
            // Changed.
            SetWithoutNotify(_value);
        }
    } = [];

    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetWithoutNotify(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    public bool IsOpen => _open is not null;

    public void SetWithoutNotify(int value)
    {
        _value = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
        look.Caption.Text = Options.ElementAtOrDefault(_value) ?? "";
    }

    public void Close()
    {
        _open?.Destroy();
        _open = null;
    }

    void IPointerHandler.OnClick()
    {
        if (Options.Count > 0 && !IsOpen)
            Open();
    }

    protected internal override void OnDisabled() => Close();

    // The list hangs on the canvas, so that nothing around the drop-down clips it.
    private void Open()
    {
        var rows = new Stack(isRow: false, 0)
            .With(Options.Select((text, index) => look.Row(text, index == _value, () => Choose(index))));
        // Sizes the rows now, because the frame's height is taken from them below.
        rows.Arrange();
        var list = new ScrollView(isHorizontal: false, rows).Fill(Padding);
        var frame = look.Frame().Sized(Node.Size.X, Math.Min(rows.Node.Size.Y + Padding * 2, TallestList)).Blocking().With(list);
        var cover = new Button(Close).Having(new ClosesOnEscape(this)).Fill().OnLayer(look.Layer);
        _open = Scene.Active.Canvas.Add(cover.With(frame));
        PlaceBeside(frame.Node, _open);
        // Comes after PlaceBeside, which may have shortened the window that the row is centred in.
        list.CenterOn(rows.Node.Children[_value]);
    }

    private void PlaceBeside(Node frame, Node screen)
    {
        var middle = screen.ToLocal(Node.WorldBounds.Center);
        var gap = Node.Size.Y / 2 + Distance;
        // On a screen 1000 high, a drop-down 60 high at Y -300 has a gap of 42 and 500 - 300 - 42
        // - 12 = 146 left below. A list of 400 wants at least 250 there, so it opens above; with
        // 300 left it would open below, cut to 300.
        var roomBelow = screen.Size.Y / 2 + middle.Y - gap - Distance;
        var side = roomBelow >= Math.Min(frame.Size.Y, TallestList / 2) ? -1 : 1;
        var height = side < 0 ? Math.Min(frame.Size.Y, roomBelow) : frame.Size.Y;
        frame.Sized(frame.Size.X, height).At(middle.X, middle.Y + side * (gap + height / 2));
    }

    private void Choose(int index)
    {
        // Closes first, so that handlers of Changed find the list gone.
        Close();
        Value = index;
    }

    private sealed class ClosesOnEscape(Dropdown dropdown) : Component, IKeyHandler
    {
        public bool OnKey(KeyStroke stroke)
        {
            if (stroke.Key == Key.Escape)
                dropdown.Close();
            // Every key counts as handled while the list is open.
            return true;
        }
    }
}
