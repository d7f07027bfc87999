namespace Quillex.Widgets.Feedback;

/// <summary>Haptic pulses, on a device that has a motor.</summary>
public static class Vibrations
{
    public static void LightFeedback() => Pulse(0.3f);

    public static void MediumFeedback() => Pulse(0.6f);

    private static void Pulse(float strength) => Loop.Current.Host.Services.Find<IHaptics>()?.Pulse(strength);
}
