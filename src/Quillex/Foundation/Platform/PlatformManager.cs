namespace Quillex.Foundation.Platform;

/// <summary>Answers about the device, which the host names.</summary>
public static class PlatformManager
{
    /// <summary>A finger instead of a mouse. The desktop takes the phones' flows, but not their pointer habits.</summary>
    public static bool IsMobile => GetCurrentPlatform() is PlatformType.Android or PlatformType.IOS;

    public static bool IsWebgl => GetCurrentPlatform() == PlatformType.Webgl;

    /// <summary>The game has no editor to run inside.</summary>
    public static bool IsEditor => false;

    public static PlatformType GetCurrentPlatform() => Enum.Parse<PlatformType>(Loop.Current.Host.Platform);
}
