/*
 * Turns moves into words such as "Nf3" or "exd5" and back. Read does not work out the cells from
 * the word alone: it looks among the side's drags for the one that fits, then writes that move
 * again with Write and compares the marks. Since drags ignore check, so does the search for the
 * mover, and Write names an origin by the same measure.
 */
using System.Text.RegularExpressions;

namespace Quillex.Tools.Levels.Model;

/// <summary>Reads and writes moves within the limits of the game's reader, which finds a mover by its movement alone.</summary>
public static partial class Notation
{
    /// <summary>
    /// ScriptWriter puts this between two white moves when Black does not move. Read has no case
    /// for it and throws.
    /// </summary>
    public const string Pass = "?";
    private const string ShortCastling = "0-0";
    private const string LongCastling = "0-0-0";

    public static string Write(this Diagram board, Move move)
    {
        var opponent = Symbols.SideOf(board[move.From]).Opponent();
        var after = board.Play(move);
        // Mate is asked about first because it is also check. An opponent without a king gets
        // neither mark.
        return Bare(board, move) + (after.IsMated(opponent) ? "#" : after.IsInCheck(opponent) ? "+" : "");
    }

    /// <exception cref="FormatException">The game could not play the word, or its "x", "+" or "#" is untrue.</exception>
    public static Move Read(this Diagram board, string word, Side side)
    {
        var move = word.TrimEnd('+', '#') is ShortCastling or LongCastling
            ? ReadCastling(board, word, side)
            : ReadOrdinary(board, word, side);
        var proper = board.Write(move);
        // Only the marks are compared: "Nf3+" is refused when there is no check, but "Ngf3" passes
        // where "Nf3" would do.
        return Marks(proper) == Marks(word) ? move : throw new FormatException($"\"{word}\" should be written \"{proper}\"");
    }

    private static string Marks(string word) => string.Concat(word.Where("x+#".Contains));

    private static string Bare(Diagram board, Move move)
    {
        if (board.IsCastling(move))
            return move.To.X > move.From.X ? ShortCastling : LongCastling;

        var kind = Symbols.Kind(board[move.From]);
        var target = (board.IsCapture(move) ? "x" : "") + move.To.Name(board.Size);
        return kind == 'P'
            ? (board.IsCapture(move) ? move.From.Name(board.Size)[..1] : "") + target + (move.Promotion is { } to ? $"={to}" : "")
            : kind + Origin(board, move) + target;
    }

    private static string Origin(Diagram board, Move move)
    {
        var twins = board.Where(symbol => symbol == board[move.From])
            .Where(from => from != move.From && board.Attacks(from, move.To))
            .ToList();
        var name = move.From.Name(board.Size);
        // The file is enough unless a twin shares it. Rooks on a1 and h1 give "Rad1", but rooks on
        // a1 and a5 give "R1a3".
        return twins.Count == 0 ? "" : twins.All(twin => twin.X != move.From.X) ? name[..1] : name[1..];
    }

    private static Move ReadCastling(Diagram board, string word, Side side)
    {
        // The demonstration board shows a corner of the full one, with the king and its rook at the two ends of the row.
        var isLong = word.StartsWith(LongCastling);
        // Drags lists castling only from the full board's home squares, so here the move is built
        // by hand. Its two columns are what make Play bring the rook along.
        if (side == Side.White && board.Size == 4 && board.Cells.EndsWith(isLong ? "R..K" : "K..R"))
            return isLong ? new(new(3, 3), new(1, 3)) : new(new(0, 3), new(2, 3));

        return Only(word, board.Drags(side).Where(move => board.IsCastling(move) && Bare(board, move) == word.TrimEnd('+', '#')));
    }

    private static Move ReadOrdinary(Diagram board, string word, Side side)
    {
        if (OrdinaryMove().Match(word) is not { Success: true, Groups: var parts })
            throw new FormatException($"\"{word}\" is not a move (castling is written with zeros)");

        var kind = parts["kind"].Success ? parts["kind"].Value[0] : 'P';
        char? promotion = parts["promotion"].Success ? parts["promotion"].Value[0] : null;
        // A missing origin is the empty string, which every name contains, so it rules nothing
        // out. Castling is left out, or "Kg1" could be read as "0-0".
        var fitting = board.Drags(side).Where(move => Symbols.Kind(board[move.From]) == kind
            && !board.IsCastling(move)
            && move.To.Name(board.Size) == parts["target"].Value
            && move.From.Name(board.Size).Contains(parts["origin"].Value));

        // Only Black's pawn may stay a pawn on its last row: that is how a demonstration fits in a double step.
        return side == Side.Black && promotion is null
            ? Only(word, fitting.Select(move => move with { Promotion = null }).Distinct())
            : Only(word, fitting.Where(move => move.Promotion == promotion));
    }

    /// <summary>
    /// Exactly one drag must fit. Two are an error even if one of them would leave its own king in
    /// check.
    /// </summary>
    private static Move Only(string word, IEnumerable<Move> fitting) => fitting.ToList() switch
    {
        [var move] => move,
        [] => throw new FormatException($"no piece can play \"{word}\""),
        _ => throw new FormatException($"more than one piece can play \"{word}\"; name its file or rank"),
    };

    [GeneratedRegex("^((?<kind>[KQRBN])(?<origin>[a-h1-8])?|(?<origin>[a-h]))??x?(?<target>[a-h][1-8])(=(?<promotion>[QRBN]))?[+#]?$")]
    private static partial Regex OrdinaryMove();
}
