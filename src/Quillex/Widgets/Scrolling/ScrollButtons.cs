namespace Quillex.Widgets.Scrolling;

/// <summary>Shows scroll arrows only while the pointer is over an area.</summary>
public sealed class ScrollButtons(Node container, Node hoverRect) : Component
{
    private bool _wasHovered;

    protected override void OnCreated() => container.Hide();

    protected override void OnFrame()
    {
        if (hoverRect.Contains(Pointer.Position) != _wasHovered)
            container.Active = _wasHovered = !_wasHovered;
    }
}
