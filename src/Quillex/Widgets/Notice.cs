namespace Quillex.Widgets;

/// <summary>
/// A short word over the bottom of the window that something went well. It lies over every screen, so that it is
/// still read when the screen changes at once, and nothing under it stops answering the pointer.
/// </summary>
public sealed class Notice : Component
{
    public const string NodeName = "notice";

    private const float ShownSeconds = 3, FadeSeconds = 0.4f;

    /// <summary>Shows the key's words, in place of a notice still shown.</summary>
    public static void Show(string key)
    {
        Scene.Persistent.Canvas.Find(NodeName)?.Destroy();
        var words = Ui.Text(key, 34).Fill(96, 8, 36, 8);
        words.Wraps = true;
        var plate = new Plate(Palette.Go.Mix(Color.White, 0.75f), float.MaxValue) { Ink = Palette.Ink, Outline = 4 };
        var notice = new Notice();
        Scene.Persistent.Canvas.Add(notice.Node.Named(NodeName).Sized(700, 110).Pin(Anchor.Bottom, 0, 36).OnLayer(SortingLayers.Dialogs + 10)
            .With(plate.Fill().With(Ui.Image(Icons.Check, 64).Pin(Anchor.Left, 22), words)));
        notice.Node.PopIn(0.3f);
    }

    protected override void OnFirstFrame() =>
        Lifetime.After(ShownSeconds, () => Node.FadeTo(0, FadeSeconds).Then(Node.Destroy));
}
