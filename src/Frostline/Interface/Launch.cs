/*
 * Turns command-line style arguments into static settings. Main asks only for command mode, while
 * Configure accepts a caller's own list and consumes it from left to right, storing test positions
 * here and search limits in Restrictions. A word it cannot use goes to Refuse, which prints the
 * usage, and the loop carries on with the next one.
 */
namespace Frostline;

/// <summary>The engine's console entry point and its arguments.</summary>
public static class Launch
{
    static readonly string[] Usage =
    [
        "Valid parameters are:",
        "-u           UCI/command-line mode",
        "-t           Tournament mode",
        "-s           Test suite mode",
        "-m [number]  Limit move time",
        "-d [number]  Limit depth",
        "-n [number]  Limit nodes",
    ];

    public static List<string> TestPositions { get; } = [];

    public static bool IsCommandMode { get; private set; }

    /// <summary>Ignores the process's arguments, which belong to the game, and selects command mode.</summary>
    public static void Main(string[] args) => Configure(["-u"]);

    public static void Configure(IEnumerable<string> arguments)
    {
        // A queue lets an option take its value from the words still to come: for "-d 6" the loop
        // removes "-d" and TryTakeNumber removes "6".
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
        {
            if (argument.EndsWith(".epd"))
                TestPositions.AddRange(File.ReadLines(argument));
            else if (argument == "-u")
                IsCommandMode = true;
            else if (argument == "-m" && TryTakeNumber(rest, out var time))
                Restrictions.MoveTime = time;
            else if (argument == "-d" && TryTakeNumber(rest, out var depth))
                Restrictions.Depth = depth;
            else if (argument == "-n" && TryTakeNumber(rest, out var nodes))
                Restrictions.Nodes = nodes;
            else
                Refuse(argument);
        }
    }

    /// <summary>
    /// Consumes the following word even when it is no number, so "-m abc" refuses "-m" and skips
    /// "abc". With nothing left, the null text fails to parse.
    /// </summary>
    static bool TryTakeNumber(Queue<string> rest, out int number) =>
        int.TryParse(rest.TryDequeue(out var text) ? text : null, out number);

    static void Refuse(string argument)
    {
        Terminal.WriteLine("Unrecognized parameter: {0}", argument);
        foreach (var line in Usage)
            Terminal.WriteLine(line);
    }
}
