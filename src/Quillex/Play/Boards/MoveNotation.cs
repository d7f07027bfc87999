using Quillex.Catalogue;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Objects;

namespace Quillex.Play.Boards;

/// <summary>Reads a short algebraic move such as "Nbd2", "exd8=Q+" or "0-0" into the shared move state of <see cref="Game"/>.</summary>
public static class MoveNotation
{
    extension(Files)
    {
        /// <summary>False for "?", with which a side passes. The mover is found by how pieces move, without check rules.</summary>
        /// <param name="color">Empty to take it from <see cref="Game.numMove"/> and from who started.</param>
        /// <exception cref="UnplayableLevelException">The text is no move, or no piece can make it.</exception>
        public static bool ReadMoveFromString(string move, string color, bool isWhiteStart)
        {
            (Game.isEnPassant, Game.isMate) = (false, move.Contains('#'));
            var text = string.Concat(move.Where(character => character is not ('#' or '+' or 'x')));
            if (text.StartsWith('?'))
                return false;

            if (color.Length == 0)
                color = Game.numMove % 2 == 0 == isWhiteStart ? Sides.White : Sides.Black;

            Game.isPromotion = text is [.., '=', _];
            if (Game.isPromotion)
                (Game.pieceToPromote, text) = (KindOf(text[^1]) ?? Game.pieceToPromote, text[..^2]);

            (Game.moveFrom, Game.moveTo) = (text.StartsWith('0') ? Castling(text == "0-0", color) : FindMove(text, color))
                ?? throw new UnplayableLevelException($"{color} cannot play \"{move}\"");
            return true;
        }
    }

    private static string? KindOf(char letter) => "BKNQR".Contains(letter) ? Globals.AsciiCodeToPiece[letter] : null;

    /// <summary>
    /// Only the king's step is read; the rook follows when the king is moved. The king stands on its side's back row,
    /// at home on the full board, and on the demonstration board wherever its corner fragment puts it.
    /// </summary>
    private static ((int, int), (int, int))? Castling(bool isKingSide, string color)
    {
        var row = color == Sides.White ? Board.BoardSize - 1 : 0;
        var column = Board.BoardSize == Board.GridSize
            ? WhiteArrangementCoordinates.King.Col
            : Enumerable.Range(0, Board.BoardSize).FirstOrDefault(x => IsKing(Board.GetPiece(x, row), color), -1);
        var to = column + (isKingSide ? 2 : -2);
        return IsKing(Board.GetPiece(column, row), color) && to >= 0 && to < Board.BoardSize ? ((column, row), (to, row)) : null;
    }

    private static bool IsKing(Piece? piece, string color) => piece is { piece: Kinds.King } && piece.color == color;

    private static ((int, int), (int, int))? FindMove(string text, string color)
    {
        if (text.Length < 2)
            return null;

        var kind = KindOf(text[0]) ?? Kinds.Pawn;
        var target = (X: text[^2] - 'a', Y: RowOf(text[^1]));
        var mover = Board.PiecesOf(color).FindLast(piece => piece.piece == kind && IsMeant(piece, text) && Guide.MovesOf(piece).Contains(target));
        if (mover is null)
            return null;

        Game.isEnPassant = ChessMoves.IsEnPassant(mover, mover.x, mover.y, target.X, target.Y);
        return ((mover.x, mover.y), target);
    }

    /// <summary>A pawn that names no file of its own goes straight ahead.</summary>
    private static bool IsMeant(Piece piece, string text) => piece.piece == Kinds.Pawn
        ? piece.x == text[0] - 'a'
        : text.Length != 4 || (char.IsAsciiDigit(text[1]) ? piece.y == RowOf(text[1]) : piece.x == text[1] - 'a');

    private static int RowOf(char rank) => Board.BoardSize - (rank - '0');
}
