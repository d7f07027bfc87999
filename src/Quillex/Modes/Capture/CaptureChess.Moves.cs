/*
 * Generates moves from the live board without changing it. GenerateAllLegalMovesForColor walks the
 * cells and hands each piece of one colour to GenerateMovesForPieceAtCurrentPos, which chooses a
 * generator by kind. Rook, bishop and queen share GenerateSlidingMoves, knight and king share
 * AddMoveIfValid, and pawns have their own rules. A ChessMove records the piece's cell at that
 * moment, so a list must be made anew once the board has changed.
 */
using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Objects;

namespace Quillex.Modes.Capture;

/// <summary>
/// The moves of capture-all chess: the pieces' plain moves and captures, without check, castling or en passant.
/// A king is a piece like any other and can be taken.
/// </summary>
public sealed partial class CaptureChess
{
    public static readonly string[] PromotionKinds = [Kinds.Queen, Kinds.Rook, Kinds.Bishop, Kinds.Knight];

    private static readonly (int X, int Y)[] RookDirections = [(0, 1), (0, -1), (1, 0), (-1, 0)];
    private static readonly (int X, int Y)[] BishopDirections = [(1, 1), (1, -1), (-1, 1), (-1, -1)];
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below the two
    /// arrays it joins.
    /// </summary>
    private static readonly (int X, int Y)[] QueenDirections = [.. RookDirections, .. BishopDirections];
    private static readonly (int X, int Y)[] KnightOffsets = [(1, 2), (1, -2), (-1, 2), (-1, -2), (2, 1), (2, -1), (-2, 1), (-2, -1)];

    /// <summary>Rows from the top, each from the left; this order settles the computer's ties.</summary>
    public static List<ChessMove> GenerateAllLegalMovesForColor(string color) =>
    [
        .. from y in Enumerable.Range(0, Board.BoardSize)
           from x in Enumerable.Range(0, Board.BoardSize)
           where Board.GetPiece(x, y) is { } piece && piece.color == color
           from move in GenerateMovesForPieceAtCurrentPos(Board.GetPiece(x, y)!)
           select move,
    ];

    /// <summary>
    /// A kind not listed here yields no moves, so such a piece counts for its side but cannot move.
    /// </summary>
    public static List<ChessMove> GenerateMovesForPieceAtCurrentPos(Piece piece) => piece.piece switch
    {
        Kinds.Pawn => GetPawnMoves(piece),
        Kinds.Rook => GetRookMoves(piece),
        Kinds.Knight => GetKnightMoves(piece),
        Kinds.Bishop => GetBishopMoves(piece),
        Kinds.Queen => GetQueenMoves(piece),
        Kinds.King => GetKingMoves(piece),
        _ => [],
    };

    public static List<ChessMove> GetPawnMoves(Piece piece)
    {
        var isWhite = piece.color == Sides.White;
        // Rows count from the top, so White moves towards row 0. On a board of eight rows White
        // starts on row 6 and promotes on row 0; Black starts on row 1 and promotes on row 7.
        var (direction, lastRow, startRow) = isWhite ? (-1, 0, Board.BoardSize - 2) : (1, Board.BoardSize - 1, 1);
        var (x, y, next) = (piece.x, piece.y, piece.y + direction);
        List<ChessMove> moves = [];

        if (IsValidSquare(x, next) && Board.CellIsFree(x, next))
        {
            // A pawn reaching the last row gets only promotion moves, one for each kind, and no
            // plain move.
            if (next == lastRow)
            {
                AddPromotions(x, next, null);
            }
            else
            {
                moves.Add(new ChessMove(x, y, x, next, piece, null));
                var twoAhead = next + direction;
                // Being nested under the free cell ahead, the double step needs both cells empty.
                // A white pawn on row 6 of eight passes row 5 to reach row 4.
                if (y == startRow && IsValidSquare(x, twoAhead) && Board.CellIsFree(x, twoAhead))
                    moves.Add(new ChessMove(x, y, x, twoAhead, piece, null));
            }
        }

        foreach (var side in (int[])[x - 1, x + 1])
        {
            // Pawns capture only diagonally, and only a Piece of the other colour; an empty
            // diagonal cell or another kind of object gives no move.
            if (!IsValidSquare(side, next) || Board.GetPiece(side, next) is not { } victim || victim.color == piece.color)
                continue;

            if (next == lastRow)
                AddPromotions(side, next, victim);
            else
                moves.Add(new ChessMove(x, y, side, next, piece, victim));
        }

        return moves;

        // The four moves share their cells and differ only in kind, in the order of
        // PromotionKinds.
        void AddPromotions(int toX, int toY, Piece? victim) =>
            moves.AddRange(PromotionKinds.Select(kind => new ChessMove(x, y, toX, toY, piece, victim, kind)));
    }

    public static List<ChessMove> GetRookMoves(Piece piece) => GenerateSlidingMoves(piece, RookDirections);

    public static List<ChessMove> GetBishopMoves(Piece piece) => GenerateSlidingMoves(piece, BishopDirections);

    public static List<ChessMove> GetQueenMoves(Piece piece) => GenerateSlidingMoves(piece, QueenDirections);

    public static List<ChessMove> GetKnightMoves(Piece piece)
    {
        List<ChessMove> moves = [];
        foreach (var (dx, dy) in KnightOffsets)
            AddMoveIfValid(piece, piece.x + dx, piece.y + dy, moves);
        return moves;
    }

    public static List<ChessMove> GetKingMoves(Piece piece)
    {
        List<ChessMove> moves = [];
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if ((dx, dy) != (0, 0))
                    AddMoveIfValid(piece, piece.x + dx, piece.y + dy, moves);
            }
        }

        return moves;
    }

    /// <summary>A ray ends at the board's edge, before a piece of its own side, and on one of the other.</summary>
    public static List<ChessMove> GenerateSlidingMoves(Piece piece, IEnumerable<(int X, int Y)> directions)
    {
        List<ChessMove> moves = [];
        foreach (var (dx, dy) in directions)
        {
            // Starts at 1 to leave out the piece's own cell; no ray can be longer than the board's
            // size less one.
            for (var step = 1; step < Board.BoardSize; step++)
            {
                var (x, y) = (piece.x + dx * step, piece.y + dy * step);
                if (!IsValidSquare(x, y))
                    break;

                // Reads any object and not just pieces, so that something else on a cell also
                // stops the ray.
                var standing = Board.GetCellObject(x, y);
                if (standing is null)
                {
                    moves.Add(new ChessMove(piece.x, piece.y, x, y, piece, null));
                    continue;
                }

                if (standing is Piece victim && victim.color != piece.color)
                    moves.Add(new ChessMove(piece.x, piece.y, x, y, piece, victim));
                // Whatever stands here ends the ray, captured or not; nothing behind it can be
                // reached.
                break;
            }
        }

        return moves;
    }

    /// <summary>Onto an empty cell, or onto a piece of the other side.</summary>
    public static void AddMoveIfValid(Piece piece, int x, int y, List<ChessMove> moves)
    {
        if (!IsValidSquare(x, y))
            return;

        // An object that is neither null nor an enemy piece matches no case, so the cell is
        // blocked.
        switch (Board.GetCellObject(x, y))
        {
            case null:
                moves.Add(new ChessMove(piece.x, piece.y, x, y, piece, null));
                break;
            case Piece victim when victim.color != piece.color:
                moves.Add(new ChessMove(piece.x, piece.y, x, y, piece, victim));
                break;
        }
    }

    public static bool IsValidSquare(int x, int y) => Board.InRange(x, y);

    public static int CountPiecesForColor(string color) => Board.PiecesOf(color).Count;
}
