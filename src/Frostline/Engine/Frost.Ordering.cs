/*
 * Orders moves for the search and judges captures by playing out the exchange on one square.
 * OrderMoves and OrderCaptures fill _moveValues in step with the move list and sort both together;
 * OrderMoves also lifts the killers and the hash move. The values are shared by all plies, so a
 * node must take the returned count of leading moves before its children sort theirs. The static
 * exchange methods use only the position and do not change it.
 */
namespace Frostline;

// Which moves to try first, and which captures are not worth trying.
public sealed partial class Frost
{
    public float HashMoveValue = 60f;
    public int KillerMovesAllocation = 2;
    public float KillerMoveValue = 0.9f;
    public float KillerMoveSlotValue = -0.01f;
    public float QueenPromotionMoveValue = 1f;

    readonly int[][] _killerMoves;
    readonly float[] _moveValues = new float[MovesLimit];

    /// <summary>What the mover gains when both sides go on capturing on the target square for as long as it pays.</summary>
    public static int EvaluateStaticExchange(Position position, int move)
    {
        var mover = Move.Piece(move);
        // After a promotion the new piece stands on the target square, so it is what can be
        // recaptured, and its extra worth over the pawn counts as gain.
        var standing = Move.IsPromotion(move) ? Move.Special(move) : mover;
        var occupied = position.OccupiedBitboard ^ 1UL << Move.From(move);
        // A rook taking a pawn that another pawn guards yields 100 + 0 - 575 = -475 if nothing
        // retakes.
        return TypeValue(Move.Capture(move)) + TypeValue(standing) - TypeValue(mover)
            - Recapture(position, Colour.Opposite(mover & Piece.Colour), Move.To(move), standing, occupied);
    }

    static int TypeValue(int piece) => PieceValue[piece & Piece.Type];

    static int Recapture(Position position, int colour, int square, int victim, ulong occupied)
    {
        var from = SmallestAttackerSquare(position, colour, square, occupied);
        if (from == Position.InvalidSquare)
            return 0;
        // The capturing piece becomes the next victim. Taking it out of the occupied set opens
        // lines for sliders behind it and ensures that the recursion ends.
        var answer = Recapture(position, Colour.Opposite(colour), square, position.Square[from], occupied ^ 1UL << from);
        // Recapturing is voluntary, so a side that would lose by it stops at 0.
        return Math.Max(0, TypeValue(victim) - answer);
    }

    static int SmallestAttackerSquare(Position position, int colour, int square, ulong occupied)
    {
        // A pawn attacks the target from just those squares that an opposite pawn on the target
        // would attack.
        var attackers = position.Bitboard[Piece.Pawn | colour] & occupied & Attack.Pawn(square, Colour.Opposite(colour));
        // Piece codes keep the colour in the lowest bit, so types are two apart, and they are
        // tried in rising order of worth. The occupied mask drops pieces already spent, since the
        // position's bitboards stay as they were.
        for (var type = Piece.Knight; attackers == 0 && type <= Piece.King; type += 2)
            attackers = position.Bitboard[type | colour] & occupied & Attack.Of(type, square, occupied);
        return attackers == 0 ? Position.InvalidSquare : Bit.Scan(attackers);
    }

    /// <summary>
    /// Victim over attacker: pawn takes queen gives 10.25, queen takes pawn about 0.1, and a quiet
    /// move 0.
    /// </summary>
    float MoveOrderingValue(int move) =>
        (float)TypeValue(Move.Capture(move)) / TypeValue(Move.Piece(move))
        + (Move.IsQueenPromotion(move) ? QueenPromotionMoveValue : 0);

    /// <summary>Sorts the moves and returns how many lead: the first, and all with a reason to be tried early.</summary>
    int OrderMoves(Span<int> moves, int ply, int hashMove)
    {
        AssignValues(moves);
        var killers = _killerMoves[ply];
        for (var slot = 0; slot < killers.Length; slot++)
            Prefer(moves, killers[slot], KillerMoveValue + slot * KillerMoveSlotValue);
        // Set after the killers, so a move that is both keeps the hash value. At 60 it stands
        // above any legal capture, while killers at 0.9 and 0.89 fall just below an even trade.
        Prefer(moves, hashMove, HashMoveValue);
        Sort(moves);

        var leading = 1;
        while (leading < moves.Length && _moveValues[leading] > 0)
            leading++;
        return leading;
    }

    void OrderCaptures(Span<int> moves)
    {
        AssignValues(moves);
        Sort(moves);
    }

    void AssignValues(Span<int> moves)
    {
        for (var index = 0; index < moves.Length; index++)
            _moveValues[index] = MoveOrderingValue(moves[index]);
    }

    void Prefer(Span<int> moves, int move, float value)
    {
        // A killer comes from another position and may not be playable here; looking it up in the
        // generated list also serves as its legality test.
        var index = moves.IndexOf(move);
        if (index >= 0)
            _moveValues[index] = value;
    }

    // An insertion sort, because equal moves must keep the generator's order.
    void Sort(Span<int> moves)
    {
        for (var next = 1; next < moves.Length; next++)
        {
            var (move, value, index) = (moves[next], _moveValues[next], next);
            for (; index > 0 && _moveValues[index - 1] < value; index--)
                (moves[index], _moveValues[index]) = (moves[index - 1], _moveValues[index - 1]);
            (moves[index], _moveValues[index]) = (move, value);
        }
    }

    void RememberKiller(int move, int ply)
    {
        var killers = _killerMoves[ply];
        // The newest killer goes first and the last one drops out: a, b becomes c, a. The array
        // needs at least one slot.
        Array.Copy(killers, 0, killers, 1, killers.Length - 1);
        killers[0] = move;
    }
}
