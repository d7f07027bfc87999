using System.Diagnostics.CodeAnalysis;

namespace Quillex.Tools.Levels.Checks;

/// <summary>Lets a check read as a list of demands; the first that fails is the fault, just as unreadable text is.</summary>
internal static class Demand
{
    public static void That([DoesNotReturnIf(false)] bool holds, string otherwise)
    {
        if (!holds)
            throw new FormatException(otherwise);
    }

    /// <summary>The first fault that a check finds, or null.</summary>
    public static string? FaultOf(Action check)
    {
        try
        {
            check();
            return null;
        }
        catch (FormatException fault)
        {
            return fault.Message;
        }
    }
}
