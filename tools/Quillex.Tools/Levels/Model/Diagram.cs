/*
 * Holds a square board as one flat string, with the cell at column X and row Y at index Y * Size +
 * X. Parse and Blank build boards from scratch, while Play, With, Without and Mirrored return
 * changed copies, so a search can keep the old board while it tries moves. Play alone fills
 * LastMove and LastTaken. ChessRules reads LastMove to judge en passant, so a board edited with
 * With after a move no longer allows it.
 */
using System.Text.RegularExpressions;

namespace Quillex.Tools.Levels.Model;

/// <summary>An unchanging board of any size with its pieces, items and monsters; a move gives a new one.</summary>
public sealed partial class Diagram
{
    public const int FullSize = 8;
    private const int SmallestSize = 3;

    private Diagram(int size, string cells) => (Size, Cells) = (size, cells);

    public int Size { get; }

    /// <summary>One symbol for each cell, row by row from the top.</summary>
    public string Cells { get; }

    public Move? LastMove { get; private init; }

    public char LastTaken { get; private init; } = Symbols.Empty;

    public string Placement => string.Join('/', Rows.Select(row => Gaps().Replace(row, gap => $"{gap.Length}")));

    public Diagram Mirrored => new(Size, string.Concat(Rows.SelectMany(row => row.Reverse())));

    private IEnumerable<string> Rows => Cells.Chunk(Size).Select(row => new string(row));

    public char this[Cell cell] => Cells[cell.Y * Size + cell.X];

    public static Diagram Blank(int size) => new(size, new string(Symbols.Empty, size * size));

    /// <exception cref="FormatException">The text is not a square board of known symbols.</exception>
    public static Diagram Parse(string placement)
    {
        // Expand turns a digit into that many empty cells, so "3/1P1/3" becomes nine cells with
        // the pawn in the middle. An unknown character throws here, before the rows are counted.
        var rows = placement.Split('/').Select(row => string.Concat(row.Select(Expand))).ToList();
        if (rows.Count is < SmallestSize or > FullSize)
            throw new FormatException($"a board has {SmallestSize} to {FullSize} rows, not {rows.Count}");
        if (rows.FindIndex(row => row.Length != rows.Count) is >= 0 and var uneven)
            throw new FormatException($"row {uneven + 1} from the top has {rows[uneven].Length} cells, not {rows.Count}");
        return new(rows.Count, string.Concat(rows));
    }

    /// <summary>
    /// A negative coordinate becomes a huge number as uint, so one comparison covers both edges.
    /// The indexer has no such check: on a board of 8, column 8 of row 0 would read the first cell
    /// of row 1.
    /// </summary>
    public bool Contains(Cell cell) => (uint)cell.X < Size && (uint)cell.Y < Size;

    public bool IsFree(Cell cell) => Contains(cell) && this[cell] == Symbols.Empty;

    public bool Holds(Cell cell, char symbol) => Contains(cell) && this[cell] == symbol;

    public Cell CellAt(int index) => new(index % Size, index / Size);

    public Cell? Find(char symbol) => Cells.IndexOf(symbol) is >= 0 and var index ? CellAt(index) : null;

    public int Count(char symbol) => Cells.AsSpan().Count(symbol);

    public IEnumerable<Cell> Where(Func<char, bool> wanted)
    {
        for (var index = 0; index < Cells.Length; index++)
        {
            if (wanted(Cells[index]))
                yield return CellAt(index);
        }
    }

    public IEnumerable<Cell> Pieces(Side side) => Where(symbol => Symbols.SideOf(symbol) == side && Symbols.IsPiece(symbol));

    public Diagram With(Cell cell, char symbol)
    {
        Span<char> cells = stackalloc char[Cells.Length];
        Cells.CopyTo(cells);
        cells[cell.Y * Size + cell.X] = symbol;
        return new(Size, new string(cells));
    }

    public Diagram Without(Func<char, bool> unwanted) =>
        new(Size, string.Concat(Cells.Select(symbol => unwanted(symbol) ? Symbols.Empty : symbol)));

    public bool IsCastling(Move move) => Symbols.Kind(this[move.From]) == 'K' && Math.Abs(move.To.X - move.From.X) == 2;

    /// <summary>
    /// Goes by shape alone: a pawn moving sideways onto an empty cell. Whether the last move allows
    /// it is for ChessRules.IsLegal to say.
    /// </summary>
    public bool IsEnPassant(Move move) => Symbols.Kind(this[move.From]) == 'P' && move.To.X != move.From.X && IsFree(move.To);

    /// <summary>
    /// A pawn taken en passant stands in the column moved to but in the row moved from.
    /// </summary>
    public char Taken(Move move) => this[IsEnPassant(move) ? move.To with { Y = move.From.Y } : move.To];

    public bool IsCapture(Move move) => Taken(move) != Symbols.Empty;

    /// <summary>
    /// Carries out the move without asking whether it is legal.
    /// </summary>
    public Diagram Play(Move move)
    {
        Span<char> cells = stackalloc char[Cells.Length];
        Cells.CopyTo(cells);
        var mover = this[move.From];
        var row = cells.Slice(move.From.Y * Size, Size);
        if (IsEnPassant(move))
            row[move.To.X] = Symbols.Empty;
        if (IsCastling(move))
        {
            // The rook goes from the corner to the cell the king crosses: a king going from column
            // 4 to 6 brings it from 7 to 5. Taking the corner from Size lets a board of four
            // castle too.
            var corner = move.To.X > move.From.X ? Size - 1 : 0;
            (row[(move.From.X + move.To.X) / 2], row[corner]) = (row[corner], Symbols.Empty);
        }

        row[move.From.X] = Symbols.Empty;
        cells[move.To.Y * Size + move.To.X] = move.Promotion is { } kind ? Symbols.Piece(kind, Symbols.SideOf(mover)) : mover;
        return new(Size, new string(cells)) { LastMove = move, LastTaken = Taken(move) };
    }

    public override string ToString() => Placement;

    private static string Expand(char symbol) => symbol switch
    {
        >= '0' and <= '8' => new string(Symbols.Empty, symbol - '0'),
        _ when Symbols.SideOf(symbol) != Side.None => symbol.ToString(),
        _ => throw new FormatException($"\"{symbol}\" is not a board character"),
    };

    [GeneratedRegex(@"\.+")]
    private static partial Regex Gaps();
}
