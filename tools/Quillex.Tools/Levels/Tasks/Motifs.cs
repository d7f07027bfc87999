/*
 * Tests a White drag for tactical patterns by comparing the board before it with the board after
 * it; capitals are White's pieces and small letters Black's. Attack patterns start from the Black
 * pieces that the moved piece now attacks, and pins and skewers are read by Behind. Defensive
 * patterns start from Threats on the board before the move and ask what has become of them.
 */
using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;

namespace Quillex.Tools.Levels.Tasks;

/// <summary>Recognises the patterns that the lessons are named after.</summary>
public static class Motifs
{
    public static bool IsFork(Turn turn) => turn.Victims.Count(cell => IsPrize(turn, cell)) >= 2;

    public static bool IsPin(Turn turn) => turn.Victims.Any(cell => turn.After[cell] != 'p' && Pins(turn.After, turn.Move.To, cell));

    public static bool IsSkewer(Turn turn) =>
        turn.Victims.Any(cell => turn.After[cell] == 'k' && Behind(turn.After, turn.Move.To, cell) is 'q' or 'r' or 'b' or 'n');

    public static bool UncoversCheck(Turn turn) => Uncovered(turn).Any(cell => turn.After[cell] == 'k');

    /// <summary>Two threats at once: one by the piece that moves, one by the piece it stood in front of.</summary>
    public static bool IsDiscoveredAttack(Turn turn) =>
        Uncovered(turn).Any(first => turn.Victims.Any(second => second != first && IsPrize(turn, second)));

    public static bool IsDoubleCheck(Turn turn) =>
        turn.After.King(Side.Black) is { } king && turn.After.Attackers(king, Side.White).Count() >= 2;

    public static bool IsTrick(Turn turn) => IsFork(turn) || IsPin(turn) || IsSkewer(turn) || IsDiscoveredAttack(turn);

    /// <summary>
    /// The pin must exist before the move and outlast it, and the attack must be new. A mover that
    /// pinned the piece from its old square attacked it already, so the pinner has to be another
    /// piece.
    /// </summary>
    public static bool AttacksPinnedPiece(Turn turn) => turn.Victims.Any(cell => turn.After[cell] != 'p'
        && !turn.Board.Attacks(turn.Move.From, cell) && IsPinned(turn.Board, cell) && IsPinned(turn.After, cell));

    /// <summary>
    /// Attackers counts a pinned guard too, while CanBeTaken asks for a legal reply, so together
    /// they find a square that is guarded only in appearance.
    /// </summary>
    public static bool HasPinnedGuard(Turn turn) =>
        turn.After.Attackers(turn.Move.To, Side.Black).Any(guard => IsPinned(turn.Board, guard)) && !turn.CanBeTaken;

    /// <summary>
    /// Row 0 is Black's home row, so the pawn that shuts the king in stands on row 1.
    /// </summary>
    public static bool IsBackRankCheck(Turn turn) => turn.Move.To.Y == 0
        && turn.Victims.Any(cell => turn.After[cell] == 'k' && cell.Y == 0 && turn.After[cell.Plus(0, 1)] == 'p');

    /// <summary>How many Black pieces stand attacked.</summary>
    public static int UnderAttack(Diagram board) => board.Pieces(Side.Black).Count(cell => board.IsAttacked(cell, Side.White));

    /// <summary>The captures with which Black would win points if it were Black's turn.</summary>
    public static IEnumerable<Move> Threats(Diagram board) =>
        board.Drags(Side.Black).Where(move => board.IsCapture(move) && board.Outcome(move) > 0);

    public static bool Flees(Turn turn) => Threats(turn.Board).Any(threat => threat.To == turn.Move.From);

    public static bool Protects(Turn turn) => !Flees(turn) && Threats(turn.Board)
        .Any(threat => turn.After.Attacks(threat.From, threat.To) && turn.After.Attacks(turn.Move.To, threat.To));

    public static bool Shields(Turn turn) =>
        !Flees(turn) && Threats(turn.Board).Any(threat => !turn.After.Attacks(threat.From, threat.To));

    public static bool TakesAttacker(Turn turn) => Threats(turn.Board).Any(threat => threat.From == turn.Move.To);

    public static bool IsForked(Diagram board) => Threats(board).CountBy(threat => threat.From).Any(count => count.Value >= 2);

    /// <summary>
    /// A guarded piece counts only if it is worth more than the mover: for a knight, a guarded rook
    /// is a prize and a guarded knight is not. An unguarded one counts whatever its worth.
    /// </summary>
    private static bool IsPrize(Turn turn, Cell cell) => turn.After[cell] != 'p'
        && (Symbols.Worth(turn.After[cell]) > Symbols.Worth(turn.Mover) || !turn.After.IsAttacked(cell, Side.Black));

    private static IEnumerable<Cell> Uncovered(Turn turn) => turn.After.Pieces(Side.Black).Where(cell => turn.After[cell] != 'p'
        && turn.After.Attackers(cell, Side.White).Any(from => from != turn.Move.To && !turn.Board.Attacks(from, cell)));

    private static bool IsPinned(Diagram board, Cell cell) => board.Attackers(cell, Side.White).Any(from => Pins(board, from, cell));

    private static bool Pins(Diagram board, Cell attacker, Cell victim) => Behind(board, attacker, victim) == 'k';

    /// <summary>
    /// Callers pass a victim that the attacker already attacks, so the walk goes on along the same
    /// line.
    /// </summary>
    private static char Behind(Diagram board, Cell attacker, Cell victim)
    {
        var cell = victim.Onward(attacker, victim);
        while (board.IsFree(cell))
            cell = cell.Onward(attacker, victim);
        // The walk stops at the first piece or beyond the edge, hence the Contains test before
        // reading the cell. Only a queen, rook or bishop works along a line; for other attackers
        // the walk's result is dropped.
        return board[attacker] is 'Q' or 'R' or 'B' && board.Contains(cell) ? board[cell] : Symbols.Empty;
    }
}
