namespace Quillex.Widgets;

/// <summary>
/// Lets the shown buttons of a row share its whole width, so that a button whose partner is hidden on this
/// platform does not stand alone at half the width of the buttons above it.
/// </summary>
public sealed class SharedRow(float width, float spacing) : Component
{
    protected override void OnFirstFrame() => Share();

    protected override void OnLateFrame() => Share();

    private void Share()
    {
        var shown = Node.Children.Where(child => child.Active).ToList();
        if (shown.Count == 0)
            return;

        var each = (width - spacing * (shown.Count - 1)) / shown.Count;
        if (shown.TrueForAll(child => child.Size.X == each))
            return;

        foreach (var child in shown)
            child.Size = child.Size with { X = each };
        Node.Get<Stack>()?.Arrange();
    }
}
