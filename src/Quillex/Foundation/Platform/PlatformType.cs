namespace Quillex.Foundation.Platform;

/// <summary>The kinds of device the game has flows for.</summary>
public enum PlatformType
{
    Webgl,
    Android,
    IOS,
    Desktop,
}
