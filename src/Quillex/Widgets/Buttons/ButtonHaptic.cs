using Quillex.Widgets.Feedback;

namespace Quillex.Widgets.Buttons;

/// <summary>Lets the button on its node be felt.</summary>
public sealed class ButtonHaptic : Component
{
    protected override void OnCreated() => Node.Get<Button>()?.Clicked += Vibrations.LightFeedback;

    protected override void OnDestroyed() => Node.Get<Button>()?.Clicked -= Vibrations.LightFeedback;
}
