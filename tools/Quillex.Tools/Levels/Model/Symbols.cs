/*
 * Tells the side, kind and worth of a board character. Letter case gives the side of chess pieces,
 * while other objects take theirs from a JSON table that is read once, when the class is
 * initialised. A character counts as a piece when Worth gives it points.
 */
using System.Text.Json.Nodes;

namespace Quillex.Tools.Levels.Model;

/// <summary>What the characters of a placement stand for.</summary>
public static class Symbols
{
    public const char Empty = '.';
    public const char Target = 't';
    public const char Cup = 'c';
    public const char Diamond = 'd';
    public const char Trap = 'z';
    public const char Dragon = 'D';
    public const char Water = 'W';
    public const string WhitePieces = "KQRBNP";
    public const string BlackPieces = "kqrbnp";

    private static readonly Side[] Sides = ReadSides();

    public static Side SideOf(char symbol) => symbol < Sides.Length ? Sides[symbol] : Side.None;

    /// <summary>
    /// Side.None also gives White.
    /// </summary>
    public static Side Opponent(this Side side) => side == Side.White ? Side.Black : Side.White;

    public static bool IsPiece(char symbol) => Worth(symbol) > 0;

    /// <summary>
    /// Such an object stops White's pieces just as one of their own would, because Movement
    /// compares sides only.
    /// </summary>
    public static bool IsObstacle(char symbol) => SideOf(symbol) == Side.White && !IsPiece(symbol);

    /// <summary>The capital letter of a piece of either side.</summary>
    public static char Kind(char symbol) => IsPiece(symbol) ? char.ToUpperInvariant(symbol) : Empty;

    public static char Piece(char kind, Side side) => side == Side.White ? kind : char.ToLowerInvariant(kind);

    public static int Worth(char symbol) => symbol switch
    {
        'P' or 'p' => 1,
        'N' or 'n' or 'B' or 'b' => 3,
        'R' or 'r' => 5,
        'Q' or 'q' => 9,
        'K' or 'k' => 100,
        _ => 0,
    };

    private static Side[] ReadSides()
    {
        var sides = new Side[128];
        foreach (var kind in WhitePieces)
            (sides[kind], sides[Piece(kind, Side.Black)]) = (Side.White, Side.Black);

        var table = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Content, "tables", "board-characters.json")))!;
        // Rows are applied after the pieces, so a row for the same character would win. Any colour
        // other than "White", even a missing one, counts as Black.
        foreach (var (symbol, row) in table.AsObject())
            sides[symbol[0]] = (string?)row!["pieceColor"] == nameof(Side.White) ? Side.White : Side.Black;
        return sides;
    }
}
