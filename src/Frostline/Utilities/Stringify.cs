/*
 * Turns squares, pieces, moves and boards into text; small helpers for files, ranks and piece
 * initials feed the larger forms. Coordinate text needs only the move, but algebraic text needs
 * the position as it stands before that move, since it looks at the legal moves and plays the move
 * to look for check. The position passed in is changed on the way and put back before the text is
 * returned. The aliases Moving and Pieces are needed because the methods Move and Piece hide the
 * types of those names inside the class.
 */
using System.Text;
using Moving = Frostline.Move;
using Pieces = Frostline.Piece;

namespace Frostline;

/// <summary>The text forms of squares, pieces, moves and boards.</summary>
public static class Stringify
{
    public static string File(int square) => ((char)('a' + Position.File(square))).ToString();

    /// <summary>
    /// Position.Rank counts from the top of the board: 0 gives "8" and 7 gives "1".
    /// </summary>
    public static string Rank(int square) => ((char)('8' - Position.Rank(square))).ToString();

    public static string Square(int square) => File(square) + Rank(square);

    public static string Colour(int colour) => colour == Frostline.Colour.White ? "White" : "Black";

    /// <summary>
    /// An empty square throws here, so Cell tests for it first.
    /// </summary>
    public static string Piece(int piece) => (piece & ~Pieces.Colour) switch
    {
        Pieces.Pawn => "Pawn",
        Pieces.Knight => "Knight",
        Pieces.Bishop => "Bishop",
        Pieces.Rook => "Rook",
        Pieces.Queen => "Queen",
        Pieces.King => "King",
        _ => throw new ArgumentOutOfRangeException(nameof(piece), $"{piece:x} is not a recognized chess piece value."),
    };

    /// <summary>
    /// The knight gives up its first letter because the king has K.
    /// </summary>
    public static string PieceInitial(int piece) => (piece & ~Pieces.Colour) == Pieces.Knight ? "N" : Piece(piece)[..1];

    /// <summary>The coordinate text: "e2e4", "e1g1", "e7e8q".</summary>
    public static string Move(int move) =>
        Square(Moving.From(move)) + Square(Moving.To(move)) + PromotionInitial(move).ToLowerInvariant();

    public static string Moves(IEnumerable<int> moves) => string.Join(' ', moves.Select(Move));

    /// <summary>Standard algebraic notation: "exd5", "Nbd7", "e8=Q+", "O-O-O#".</summary>
    public static string MoveAlgebraically(Position position, int move) =>
        (Moving.IsCastle(move) ? CastlingText(move) : PlainText(position, move)) + CheckSign(position, move);

    public static string MovesAlgebraically(
        Position position, IReadOnlyList<int> moves, StringifyOptions options = StringifyOptions.None)
    {
        if (moves.Count == 0)
            return "";

        var proper = options == StringifyOptions.Proper;
        var halfMoves = proper ? position.HalfMoves : 0;
        var text = new StringBuilder();
        // With 23 half-moves and Black to move this writes "12... ", and the next White move, at
        // 24, gets "13. ".
        if (proper && position.SideToMove == Frostline.Colour.Black)
        {
            // A FEN without a move number leaves the count even although Black is to move.
            halfMoves |= 1;
            text.Append($"{halfMoves / 2 + 1}... ");
        }

        foreach (var move in moves)
        {
            if (halfMoves % 2 == 0)
                text.Append(halfMoves / 2 + 1).Append(proper ? ". " : ".");
            text.Append(MoveAlgebraically(position, move)).Append(' ');
            position.Make(move);
            halfMoves++;
        }
        // Moves are taken back last first, as each Unmake needs the position its Make left.
        foreach (var move in moves.Reverse())
            position.Unmake(move);
        // Drops the trailing space; the early return for an empty list keeps the length above
        // zero.
        return text.ToString(0, text.Length - 1);
    }

    internal static string Board(Position position, string[] comments)
    {
        const string Edge = "   +------------------------+ ";
        var ranks = Enumerable.Range(0, 64).Chunk(8)
            .Select(rank => $" {Rank(rank[0])} |{string.Concat(rank.Select(square => Cell(position, square)))}| ");
        string[] lines = [Edge, .. ranks, Edge, "     a  b  c  d  e  f  g  h   "];
        // Comments go beside the eleven lines from the top edge down; missing ones add nothing and
        // surplus ones are dropped.
        return string.Join(Environment.NewLine, lines.Select((line, row) => line + comments.ElementAtOrDefault(row)));
    }

    static string Cell(Position position, int square) => position.Square[square] switch
    {
        Pieces.Empty => (Bit.LightSquares & 1UL << square) != 0 ? "   " : ":::",
        var piece when (piece & Pieces.Colour) == Frostline.Colour.White => $"<{PieceInitial(piece)}>",
        var piece => $"[{PieceInitial(piece)}]",
    };

    /// <summary>
    /// Move calls this for every move, so anything outside Knight to Queen must give empty text.
    /// The test relies on the numeric order of the piece constants.
    /// </summary>
    static string PromotionInitial(int move) =>
        (Moving.Special(move) & Pieces.Type) is >= Pieces.Knight and <= Pieces.Queen ? PieceInitial(Moving.Special(move)) : "";

    static string CastlingText(int move) => Moving.To(move) >= Moving.From(move) ? "O-O" : "O-O-O";

    static string PlainText(Position position, int move)
    {
        var captures = Moving.IsCapture(move) || Moving.IsEnPassant(move);
        var mover = Moving.IsPawnAdvance(move)
            ? captures ? File(Moving.From(move)) : ""
            : PieceInitial(Moving.Piece(move)) + Disambiguation(position, move);
        var promotion = Moving.IsPromotion(move) ? "=" + PromotionInitial(move) : "";
        return mover + (captures ? "x" : "") + Square(Moving.To(move)) + promotion;
    }

    /// <summary>
    /// Rooks on a1 and a5 that both reach a3 share a file, so the first is written "R1a3"; the
    /// whole square is used only when neither file nor rank is enough.
    /// </summary>
    static string Disambiguation(Position position, int move)
    {
        var from = Moving.From(move);
        var rivals = position.LegalMoves()
            .Where(other => other != move && Moving.Piece(other) == Moving.Piece(move) && Moving.To(other) == Moving.To(move))
            .Select(Moving.From)
            .ToList();

        if (rivals.Count == 0)
            return "";
        if (rivals.All(rival => Position.File(rival) != Position.File(from)))
            return File(from);
        return rivals.All(rival => Position.Rank(rival) != Position.Rank(from)) ? Rank(from) : Square(from);
    }

    static string CheckSign(Position position, int move)
    {
        position.Make(move);
        // After Make the side to move is the opponent; without check there is no sign, even when
        // no legal move is left.
        var sign = !position.InCheck(position.SideToMove) ? "" : position.LegalMoves().Count > 0 ? "+" : "#";
        position.Unmake(move);
        return sign;
    }
}
