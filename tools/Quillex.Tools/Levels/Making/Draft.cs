using Quillex.Tools.Levels.Model;

namespace Quillex.Tools.Levels.Making;

/// <summary>A line of a recipe, such as "5 Rsss 4": a ground, the symbols to scatter on it, and the child's moves.</summary>
/// <param name="Ground">A board size, a placement to add to, or "home" for two kings behind their pawns.</param>
/// <param name="Things">Board characters; also "^" for a White pawn and "_" for a Black one about to promote.</param>
/// <param name="Moves">How many moves the solution has, if that matters.</param>
public sealed record Draft(string Ground, string Things, int? Moves)
{
    private const string Home = "home";

    private static readonly string[] Shelters =
    [
        "6k1/5ppp/8", "6k1/5ppp/8", "7k/6pp/8", "6k1/5pp1/7p", "6k1/5p1p/6p1", "7k/5ppp/8", "6k1/6pp/8", "1k6/ppp5/8", "k7/pp6/8",
    ];

    /// <exception cref="FormatException">The text is not a draft.</exception>
    public static Draft Parse(string text) => text.Split(' ') switch
    {
        [var ground, var symbols] => new(ground, symbols, null),
        [var ground, var symbols, var moves] when int.TryParse(moves, out var count) => new(ground, symbols, count),
        _ => throw new FormatException($"\"{text}\" is not a draft such as \"5 Rsss 4\""),
    };

    /// <summary>One throw of the symbols onto the ground; null when there is no room for one of them.</summary>
    public Diagram? Scatter(Random random)
    {
        var board = LayGround(random);
        foreach (var symbol in Things)
        {
            var (top, bottom) = Rows(symbol, board.Size);
            var room = board.Where(held => held == Symbols.Empty).Where(cell => cell.Y >= top && cell.Y <= bottom).ToList();
            if (room.Count == 0)
                return null;
            board = board.With(room[random.Next(room.Count)], symbol switch { '^' => 'P', '_' => 'p', _ => symbol });
        }

        return board;
    }

    private (int Top, int Bottom) Rows(char symbol, int size) => symbol switch
    {
        '^' => (1, 1),
        '_' => (size - 2, size - 2),
        _ when Ground.Contains('/') => (2, size - 3),
        'P' => (2, size - 2),
        'p' => (1, size - 3),
        // A king that has wandered deep into the other camp looks like no game a child has seen.
        'K' when size == Diagram.FullSize => (2, size - 1),
        'k' when size == Diagram.FullSize && !Things.Contains('_') => (0, 3),
        _ => (0, size - 1),
    };

    private Diagram LayGround(Random random)
    {
        if (int.TryParse(Ground, out var size))
            return Diagram.Parse(string.Join('/', Enumerable.Repeat(size, size)));
        if (Ground != Home)
            return Diagram.Parse(Ground);

        var black = Shelters[random.Next(Shelters.Length)];
        var white = string.Join('/', Shelters[random.Next(Shelters.Length)].ToUpperInvariant().Split('/').Reverse());
        return Diagram.Parse($"{black}/8/8/{white}");
    }
}
