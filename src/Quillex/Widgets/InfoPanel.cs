using Quillex.Widgets.Feedback;

namespace Quillex.Widgets;

/// <summary>A panel that clicks as it opens.</summary>
public sealed class InfoPanel : Component
{
    public void InfoPanelClose() => Node.Hide();

    protected override void OnEnabled() => Sounds.UIClick();
}
