namespace Quillex.Foundation.Services;

/// <summary>The remote options of one map.</summary>
public sealed record MapSettings(bool ShowInstructionsOnStart = false)
{
    public static MapSettings Default() => new();
}
