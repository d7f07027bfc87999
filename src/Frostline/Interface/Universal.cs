/*
 * Interprets one text command per call to Run, choosing a handler by the first word and sending
 * answers and complaints to Host. The engine and the current position are static state shared
 * between calls, built on first use or replaced by Init. SetPosition changes the position that
 * "go", "legalmoves" and "gamestate" then work on. A search runs inside the call, so Run returns
 * only after the move has been reported.
 */
namespace Frostline;

/// <summary>The line-by-line command interpreter through which the game talks to the engine.</summary>
/// <remarks>A command that cannot be carried out is logged and changes nothing.</remarks>
public static class Universal
{
    /// <summary>In megabytes; a slip of the finger should not take the machine's memory.</summary>
    const int MaxHashAllocation = 1024;

    static readonly string[] HelpText =
    [
        "Command             Function",
        Terminal.Rule,
        "position [fen]      Sets the current position to the position denoted",
        "                    by the given FEN. \"startpos\" is accepted for the",
        "                    starting position",
        "go [type] [number]  Searches the current position. Search types include",
        "                    \"movetime\", \"depth\", \"nodes\", \"wtime\", \"btime\",",
        "                    \"winc\", and \"binc\"",
        "perft [number]      Runs perft() on the current position to the given",
        "                    depth",
        "divide [number]     Runs divide() on the current position for the given",
        "                    depth",
        "fen                 Prints the FEN of the current position.",
        "draw                Draws the current position",
        "stop                Stops an ongoing search",
        "quit                Exits the application",
        Terminal.Rule,
    ];

    static IEngine? engine;
    static Position? position;

    /// <summary>Who gets the answers and the log lines, and sets the handicap. Setting it builds nothing.</summary>
    public static IEngineHost? Host { get; set; }

    /// <summary>The player behind "go"; it and its tables are built when first needed.</summary>
    public static IEngine Engine => engine ??= new Frost();

    static Position Current => position ??= new Position(Position.StartingFEN);

    /// <summary>Starts afresh: a new engine, and the standard start position.</summary>
    public static void Init()
    {
        // Restrictions.Reset, which runs at each accepted "go", leaves this value alone, so
        // setting it once here is enough.
        Restrictions.Output = OutputType.Universal;
        engine = new Frost();
        position = new Position(Position.StartingFEN);
    }

    public static string GetPosition() => Current.GetFEN();

    public static void Run(string command)
    {
        // Splitting keeps empty words, so there is a first word even for an empty command, but a
        // leading space makes that word empty and the command unknown.
        var words = command.Split(' ');
        switch (words[0])
        {
            case "position":
                SetPosition(words);
                break;
            case "go":
                Go(words);
                break;
            case "legalmoves":
                // Without a host the whole argument is skipped, so no moves are generated.
                Host?.GotLegalMoves(Current.LegalMoves().ConvertAll(Stringify.Move));
                break;
            case "gamestate":
                Host?.GotGameState(GameResult.Of(Current));
                break;
            case "ucinewgame":
                // Only the engine forgets; the current position stays until a "position" command
                // or Init replaces it.
                Engine.Reset();
                break;
            case "stop":
                Engine.Stop();
                break;
            case "setoption":
                SetOption(words);
                break;
            case "help":
                Array.ForEach(HelpText, Log);
                break;
            case "uci" or "isready" or "register" or "quit" or "ponderhit" or "draw" or "fen":
                break;
            default:
                Log("Unknown command: " + words[0]);
                Log("Enter \"help\" for assistance.");
                break;
        }
    }

    static void SetPosition(string[] words)
    {
        var fen = words is [_, "startpos", ..]
            ? Position.StartingFEN
            : string.Join(' ', After("fen", words).TakeWhile(word => word != "moves"));
        // Moves are played on a separate position that becomes current only after the last one
        // succeeds, so an illegal move halfway through the list leaves the old position in place.
        var next = new Position(fen);

        foreach (var word in After("moves", words).Where(word => word.Length > 0))
        {
            // Each word is read against the position reached by the moves before it, so the order
            // of creating and making must stay. The FEN logged on failure is that intermediate
            // position, too.
            var move = Move.Create(next, word);
            if (move == Move.Invalid)
            {
                Log($"Illegal move \"{word}\" in {next.GetFEN()}");
                return;
            }
            next.Make(move);
        }
        position = next;
    }

    static void Go(string[] words)
    {
        // Checked before the limits are applied, so a finished game neither alters the
        // restrictions nor sends the host an invalid move.
        if (Current.LegalMoves().Count == 0)
        {
            Log("No legal move in " + Current.GetFEN());
            return;
        }
        if (!SearchLimits.TryApply(words, out var badLimit))
        {
            Log($"\"{badLimit}\" must be followed by a whole number.");
            return;
        }

        // Must follow TryApply, whose reset puts the handicap back to 1.
        Restrictions.Handicap = Host?.Difficulty ?? 1;
        // The chosen move is not made on the current position; a new "position" command has to
        // include it before the next "go".
        var move = Engine.GetMove(Current);
        Host?.ComputerMoved(Stringify.Move(move));
    }

    /// <summary>
    /// For "setoption name Hash value 64" the word after "value" gives 64. A missing number, 0 or
    /// 1025 is logged and the size stays; options other than Hash are ignored silently.
    /// </summary>
    static void SetOption(string[] words)
    {
        if (!words.Contains("Hash"))
            return;
        if (int.TryParse(After("value", words).FirstOrDefault(), out var size) && size is >= 1 and <= MaxHashAllocation)
            Engine.HashAllocation = size;
        else
            Log($"The hash size must be a whole number of megabytes from 1 to {MaxHashAllocation}.");
    }

    /// <summary>
    /// Starts behind the first occurrence of the keyword and is empty when the keyword is absent,
    /// so a "position" command without "moves" plays none.
    /// </summary>
    static IEnumerable<string> After(string keyword, string[] words) => words.SkipWhile(word => word != keyword).Skip(1);

    static void Log(string line) => Host?.Log(line);
}
