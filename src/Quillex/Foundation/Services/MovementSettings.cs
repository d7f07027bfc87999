namespace Quillex.Foundation.Services;

/// <summary>How fast pieces move, and how far above a finger a held one is shown. A missing member reads as 0.</summary>
public sealed record MovementSettings(
    float HumanSpeed = 0, float ComputerSpeed = 0, float ReturnSpeed = 0, float TimelineSpeed = 0, float MobileLiftOnHold = 0)
{
    private static readonly MovementSettings BuiltIn = new(4, 4, 10, 7, 1.5f);

    public static MovementSettings Default() => BuiltIn;

    /// <summary>A move at a speed of 0 or less would never end, so the built-in speed stands in for such a one.</summary>
    public MovementSettings WithUsableSpeeds() => this is { HumanSpeed: > 0, ComputerSpeed: > 0, ReturnSpeed: > 0, TimelineSpeed: > 0 }
        ? this
        : this with
        {
            HumanSpeed = Usable(HumanSpeed, BuiltIn.HumanSpeed),
            ComputerSpeed = Usable(ComputerSpeed, BuiltIn.ComputerSpeed),
            ReturnSpeed = Usable(ReturnSpeed, BuiltIn.ReturnSpeed),
            TimelineSpeed = Usable(TimelineSpeed, BuiltIn.TimelineSpeed),
        };

    private static float Usable(float speed, float builtIn) => speed > 0 ? speed : builtIn;
}
