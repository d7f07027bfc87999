/*
 * Assembles each control from plates, pictures and words, then attaches the component that gives
 * it behaviour. Switches and choice tiles hand Toggling a function that paints a state; the slider
 * and the drop-down hand their look to their own components. A caller's onChange may be null,
 * since adding a null handler to an event does nothing.
 */
using Quillex.Widgets.Scrolling;

namespace Quillex.Widgets;

/// <summary>The looks of switches, choices, bars, lists and scroll arrows.</summary>
public static partial class Ui
{
    /// <summary>
    /// SwitchTravel is the knob's distance from the centre on either side: (172 - 96) / 2 = 38
    /// brings it flush with the track's end, so it must change with the sizes in Switch.
    /// </summary>
    private const float SwitchTravel = 38, RowHeight = 84;

    /// <summary>An on/off switch. Its knob changes side, and wears a tick or a cross.</summary>
    public static Toggle Switch(string name, Action<bool>? onChange = null)
    {
        var (track, mark) = (Well().Sized(172, 88), Image(null, 50).At(0, 3));
        var knob = Glossy(Palette.Muted).Sized(96).With(mark);
        return Toggling(name, track.With(knob), null, onChange, isOn =>
        {
            (track.Color, knob.Color) = isOn ? (Palette.Go.Mix(Color.White, 0.5f), Palette.Go) : (Palette.Sand, Palette.Muted);
            mark.Sprite = isOn ? Icons.Check : Icons.Close;
            var place = new Vector2(isOn ? SwitchTravel : -SwitchTravel, 0);
            // Only a visible knob glides. A hidden one is put straight in its place, and its
            // tweens are stopped so that an earlier glide can't carry it off again.
            if (knob.Node.IsShown)
                knob.MoveTo(place, 0.2f, Ease.OutBack);
            else
                knob.At(place.X, place.Y).StopTweens();
        });
    }

    /// <summary>One tile of a group; the chosen one turns gold and wears a tick.</summary>
    public static Toggle Choice(
        string name, ToggleGroup group, IElement content, float width, float height, Action<bool>? onChange = null)
    {
        var badge = Slab(Palette.Go).Sized(54).Near(Anchor.TopRight, -14, -12).With(Image(Icons.Check, 34).At(0, 2));
        (badge.Lip, badge.Shadow, badge.Outline) = (4, 0, 4);
        // The badge is activated only while the tile is chosen, so PopOnShow pops the tick in at
        // each new choice.
        var tile = Slab(Color.White, 30).Sized(width, height).With(content.Fill(16, 12, 16, 22), badge.Having(new PopOnShow()));
        return Toggling(name, tile, group, onChange, isOn =>
            (tile.Color, badge.Node.Active) = (isOn ? Palette.Gold : Color.White, isOn));
    }

    public static ProgressBar ProgressBar(float width, float height = 48, Color? color = null) =>
        new ProgressBar(color ?? Palette.Go).Sized(width, height);

    public static Slider Slider(string name, float width, Action<float>? onChange = null)
    {
        const float Knob = 68;
        var bar = ProgressBar(0, color: Palette.Calm).Fill(Knob / 4, 28, Knob / 4, 28);
        var knob = Glossy(Palette.Gold).Sized(Knob);
        // Inset by half a knob at each end, so that the knob's centre can reach both ends of the
        // track without its edge leaving the control.
        var track = new Node().Fill(Knob / 2, 0, Knob / 2, 0).With(knob);
        // The share is measured from the track's middle. A slider 400 wide has a track of 332, so
        // a share of 0.25 puts the knob at -83 and a share of 1 at 166.
        var slider = new Slider(track, share =>
            (bar.Fraction, knob.Node.Position) = (share, new Vector2((share - 0.5f) * track.Size.X, 0)));
        slider.Changed += onChange;
        return slider.Named(name).Sized(width, 92).With(bar, track);
    }

    /// <summary>A drop-down. Its options are shown as they are, and each row is named after its text.</summary>
    public static Dropdown Dropdown(
        string name, IReadOnlyList<string> options, Action<int>? onChange = null, float width = ButtonWidth)
    {
        var caption = Words("", 38).Fill(32, 10, 100, 20);
        caption.Align = Align.Left;
        var arrow = Tinted(Icons.Down, 56, Palette.Calm).Pin(Anchor.Right, -28, 4);
        var face = Slab(Color.White, 34).Sized(width, 100).With(caption, arrow);
        // The rows are 40 narrower than the face, and the list's layer is above Dialogs, so a
        // drop-down within a dialog opens over it.
        var look = new DropdownLook(
            caption,
            (text, isChosen, choose) => ListRow(text, isChosen, choose, width - 40),
            () => Slab(Palette.Cream, 34),
            SortingLayers.Dialogs + 5);
        var dropdown = Pressable(name, face, null).Node.Attach(new Dropdown(look) { Options = options });
        dropdown.Changed += onChange;
        return dropdown;
    }

    /// <summary>An arrow, named after its direction, that moves a view by a normalised step and is gone at its end.</summary>
    public static ScrollRectButton ScrollArrow(ScrollView view, float stepX, float stepY = 0)
    {
        // A horizontal step decides first; stepY counts here only when stepX is 0. Up and down
        // share one icon, which is turned by 180 degrees for up.
        var (name, icon) = stepX < 0 ? ("left", Icons.Left)
            : stepX > 0 ? ("right", Icons.Right)
            : (stepY > 0 ? "up" : "down", Icons.Down);
        var arrow = Image(icon, IconButtonSize * 0.6f).At(0, 4).Set(node => node.Rotation = stepY > 0 ? 180 : 0);
        var halo = new Plate(Color.White.WithAlpha(0.5f), float.MaxValue).Fill(-14);
        var button = Pressable(name, new Node().Sized(IconButtonSize).With(halo, Glossy(Palette.Calm).Fill(), arrow), null);
        var stepper = new ScrollRectButton(button, view, new Vector2(stepX, stepY));
        // ScrollButton must be made after the halo has its alpha of 0.5, which it remembers as the
        // lit state.
        button.Having(new ScrollButton(arrow, halo)).Clicked += stepper.Scroll;
        // The button is a child of the stepper's node, so hiding it at the end of the view leaves
        // the stepper itself active, ready to show it again.
        return stepper.Sized(IconButtonSize).With(button);
    }

    /// <summary>
    /// The words stop 72 short of the right edge to leave room for the tick. A row not chosen is
    /// clear, so the list's own plate shows through.
    /// </summary>
    private static Button ListRow(string text, bool isChosen, Action choose, float width)
    {
        var words = Words(text, 36).Fill(20, 8, 72, 8);
        words.Align = Align.Left;
        var row = new Plate(isChosen ? Palette.Gold : Color.Clear, 22).Sized(width, RowHeight).With(words);
        return Pressable(text, isChosen ? row.With(Image(Icons.Check, 44).Pin(Anchor.Right, -18)) : row, choose);
    }

    /// <summary>
    /// The button gets no action of its own, as the Toggle on its node supplies the behaviour. The
    /// last call to show paints the starting state, which no flip has announced, without calling
    /// onChange.
    /// </summary>
    private static Toggle Toggling(string name, IElement face, ToggleGroup? group, Action<bool>? onChange, Action<bool> show)
    {
        var toggle = Pressable(name, face, null).Node.Attach(new Toggle(group));
        toggle.Flipped += show;
        toggle.Changed += onChange;
        show(toggle.IsOn);
        return toggle;
    }
}
