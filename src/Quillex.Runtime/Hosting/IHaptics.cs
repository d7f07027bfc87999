namespace Quillex.Runtime.Hosting;

/// <summary>The vibration motor of a handheld device.</summary>
public interface IHaptics
{
    /// <summary>One short pulse, with a strength from 0 to 1.</summary>
    void Pulse(float strength);
}
