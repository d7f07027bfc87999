/*
 * Answers two questions about movement: Drags lists where a side's pieces can go, and Attacks
 * tells whether one piece bears on a cell, with Attackers and IsAttacked built on it. They differ
 * for pawns, which move forward but attack sideways. Nothing here looks at check or at the last
 * move, so ChessRules.IsLegal must still filter the drags.
 */
namespace Quillex.Tools.Levels.Model;

/// <summary>Where pieces can be dragged: their movement alone, with no thought for check, as the game's guide lights it.</summary>
public static class Movement
{
    // The guide counts these rows on the full grid, whatever the size of the board.
    private const int WhitePawnRow = 6;
    /// <summary>
    /// On a board of four, a black pawn's double step from here lands on the last row. Boards of
    /// six rows or fewer have no row 6, so White gets no double step there.
    /// </summary>
    private const int BlackPawnRow = 1;
    private const int WhiteEnPassantRow = 3;
    private const int BlackEnPassantRow = 4;

    private static readonly Cell KingsHome = new(4, 7);
    /// <summary>
    /// Rows are counted downwards, so a Y of -1 leads up the board, the way White's pawns go.
    /// </summary>
    private static readonly (int X, int Y)[] Straight = [(0, -1), (1, 0), (0, 1), (-1, 0)];
    private static readonly (int X, int Y)[] Diagonal = [(1, -1), (1, 1), (-1, 1), (-1, -1)];
    private static readonly (int X, int Y)[] AllRound = [.. Straight, .. Diagonal];
    private static readonly (int X, int Y)[] Jumps = [(1, -2), (2, -1), (2, 1), (1, 2), (-1, 2), (-2, 1), (-2, -1), (-1, -2)];

    /// <summary>Every drag of a side; a promotion appears once for each piece on offer.</summary>
    public static List<Move> Drags(this Diagram board, Side side)
    {
        var moves = new List<Move>(32);
        foreach (var from in board.Pieces(side))
        {
            var kind = Symbols.Kind(board[from]);
            if (kind == 'P')
                AddPawnMoves(board, from, side, moves);
            else
                AddPieceMoves(board, from, side, kind, moves);
        }

        if (side == Side.White && board.Holds(KingsHome, 'K'))
            AddCastling(board, moves);
        return moves;
    }

    /// <summary>Whether the piece on one cell attacks or guards another cell.</summary>
    public static bool Attacks(this Diagram board, Cell from, Cell to)
    {
        var (across, down) = (Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y));
        // Equal cells are ruled out first, or a king would attack its own cell. For a knight, only
        // steps of 1 and 2 multiply to 2. What stands on the target is not looked at, so a piece
        // also guards its own side.
        return from != to && board[from] switch
        {
            'P' => across == 1 && to.Y == from.Y - 1,
            'p' => across == 1 && to.Y == from.Y + 1,
            'N' or 'n' => across * down == 2,
            'K' or 'k' => across <= 1 && down <= 1,
            'R' or 'r' => across * down == 0 && IsOpen(board, from, to),
            'B' or 'b' => across == down && IsOpen(board, from, to),
            'Q' or 'q' => (across * down == 0 || across == down) && IsOpen(board, from, to),
            _ => false,
        };
    }

    public static IEnumerable<Cell> Attackers(this Diagram board, Cell cell, Side side) =>
        board.Pieces(side).Where(from => board.Attacks(from, cell));

    // The searches spend most of their time here, hence the plain loop.
    public static bool IsAttacked(this Diagram board, Cell cell, Side by)
    {
        for (var index = 0; index < board.Cells.Length; index++)
        {
            if (Symbols.SideOf(board.Cells[index]) == by && board.Attacks(board.CellAt(index), cell))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The two cells must share a row, column or diagonal, which callers make sure of first. Only
    /// the cells between them have to be empty: the target may be occupied, and neighbours are open
    /// at once.
    /// </summary>
    private static bool IsOpen(Diagram board, Cell from, Cell to)
    {
        var cell = from.Onward(from, to);
        while (cell != to && board.IsFree(cell))
            cell = cell.Onward(from, to);
        return cell == to;
    }

    private static void AddPieceMoves(Diagram board, Cell from, Side side, char kind, List<Move> moves)
    {
        foreach (var (x, y) in kind switch { 'R' => Straight, 'B' => Diagonal, 'N' => Jumps, _ => AllRound })
        {
            for (var to = from.Plus(x, y); board.Contains(to) && Symbols.SideOf(board[to]) != side; to = to.Plus(x, y))
            {
                moves.Add(new(from, to));
                // Knights and kings get one step in each direction. The others slide on until they
                // have taken something or the loop meets their own side or the edge.
                if (kind is 'N' or 'K' || !board.IsFree(to))
                    break;
            }
        }
    }

    private static void AddPawnMoves(Diagram board, Cell from, Side side, List<Move> moves)
    {
        var (forward, startRow, lastRow) = side == Side.White ? (-1, WhitePawnRow, 0) : (1, BlackPawnRow, board.Size - 1);
        if (board.IsFree(from.Plus(0, forward)))
        {
            Add(from.Plus(0, forward));
            if (from.Y == startRow && board.IsFree(from.Plus(0, 2 * forward)))
                Add(from.Plus(0, 2 * forward));
        }

        foreach (var sideways in (ReadOnlySpan<int>)[-1, 1])
        {
            var to = from.Plus(sideways, forward);
            // This asks only for an enemy pawn alongside on the right row, so it can list an en
            // passant that came too late. ChessRules.IsLegal drops that one by looking at
            // LastMove.
            var passes = side == Side.White
                ? from.Y == WhiteEnPassantRow && board.Holds(from.Plus(sideways, 0), 'p')
                : from.Y == BlackEnPassantRow && board.Holds(from.Plus(sideways, 0), 'P');
            if (board.Contains(to) && (board.IsFree(to) ? passes : Symbols.SideOf(board[to]) != side))
                Add(to);
        }

        void Add(Cell to)
        {
            if (to.Y == lastRow)
                moves.AddRange("QRBN".Select(kind => new Move(from, to, kind)));
            else
                moves.Add(new(from, to));
        }
    }

    private static void AddCastling(Diagram board, List<Move> moves)
    {
        foreach (var (corner, step) in (ReadOnlySpan<(Cell, int)>)[(new(7, 7), 2), (new(0, 7), -2)])
        {
            // The cells between king and rook must be empty, three of them on the long side.
            // Whether the king is in check or crosses an attacked cell is left to
            // ChessRules.IsLegal. Holds is false off the board, so smaller boards list no
            // castling.
            if (board.Holds(corner, 'R') && IsOpen(board, KingsHome, corner))
                moves.Add(new(KingsHome, KingsHome.Plus(step, 0)));
        }
    }
}
