namespace Quillex.Widgets;

/// <summary>How an endless animation goes on from its end.</summary>
public enum LoopType
{
    /// <summary>Back the way it came.</summary>
    Yoyo,

    /// <summary>From the beginning again.</summary>
    Restart,
}
