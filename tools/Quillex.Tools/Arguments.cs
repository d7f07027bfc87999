/*
 * Searches the words afresh on each call and throws a UsageException for an option whose value is
 * missing or malformed.
 */
namespace Quillex.Tools;

/// <summary>The words after a command's name: plain values first, then "--name value" options.</summary>
public sealed class Arguments(params string[] words)
{
    /// <summary>
    /// For "a b --n 3", index 1 gives "b" and index 2 gives null.
    /// </summary>
    public string? Value(int index) => words.TakeWhile(word => !word.StartsWith("--")).ElementAtOrDefault(index);

    public bool Has(string name) => words.Contains("--" + name);

    /// <summary>
    /// The word after the first match is the value.
    /// </summary>
    public string? Option(string name) => Has(name)
        ? words.SkipWhile(word => word != "--" + name).ElementAtOrDefault(1) ?? throw new UsageException($"--{name} needs a value.")
        : null;

    public int Number(string name, int fallback) => Option(name) switch
    {
        null => fallback,
        var text when int.TryParse(text, out var number) => number,
        var text => throw new UsageException($"--{name} takes a whole number, not \"{text}\"."),
    };
}
