/*
 * Supplies the debug tool tests with actions that count their runs, throw, take a parameter or
 * leave every attribute value out.
 */
using Quillex.Debugging;

namespace Quillex.Tests.Debugging;

/// <summary>Debug actions that the registry finds in the tests' own code.</summary>
internal static class SampleActions
{
    public static int Runs { get; set; }

    [TestAction("Zebra", "Samples", SortOrder = 1)]
    public static void Zebra() => Runs++;

    /// <summary>
    /// Private on purpose of the test: the registry must list it all the same.
    /// </summary>
    [TestAction("Apple", "Samples", SortOrder = 1)]
    private static void Apple() => Runs++;

    [TestAction("Fails", "Samples", SortOrder = 2)]
    public static void Fails() => throw new InvalidOperationException("the sample broke");

    [TestAction("Needs a number", "Samples")]
    public static void NeedsANumber(int number) => Runs += number;

    [TestAction]
    public static void Unnamed() { }
}
