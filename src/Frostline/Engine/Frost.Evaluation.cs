/*
 * Scores a position from material, piece squares, mobility, king cover, pawn structure and
 * immediate threats. Evaluate first records both kings' squares and both sides' pawn attacks,
 * because the Add methods read the enemy's as well as their own. Each Add method then takes the
 * running total and returns it changed, weighting some terms by a game phase that falls from about
 * 1 with full armies towards 0 as material leaves the board. Threat comes last, since it reads the
 * minor-piece attacks that AddMinorPieces collects. The arrays that carry these facts are refilled
 * on every call and describe only the position evaluated last.
 */
namespace Frostline;

// The static evaluation. The total is a float that is positive for White; the order of the additions decides its rounding,
// and through that the engine's choice between near-equal moves.
public sealed partial class Frost
{
    public int TempoValue = 6;
    public int PawnNearKingValue = 14;
    public int KingOnOpenFileValue = -58;
    public int KingAdjacentToOpenFileValue = -42;
    public int BishopPairValue = 29;
    public int DoubledPawnValue = -21;
    public int IsolatedPawnValue = -17;
    public int PassedPawnValue = 25;
    public int PawnEndgameGainValue = 17;
    public int PawnDeficiencyValue = -29;
    public int PawnAttackValue = 17;
    public int PawnDefenceValue = 6;

    /// <summary>
    /// Indexed by the number of safe squares a piece attacks. A bishop attacks at most 13 squares
    /// and a knight at most 8, so the two mobility arrays need 14 and 9 entries.
    /// </summary>
    public readonly int[] BishopMobilityValue = [-25, -12, -3, 0, 2, 5, 8, 10, 12, 13, 15, 17, 18, 18];
    public readonly int[] KnightMobilityValue = [-21, -8, -2, 0, 2, 5, 8, 10, 12];
    public readonly int[] QueenDistanceToEnemyKingValue = [0, 17, 8, 4, 0, -4, -8, -12];
    public readonly int[] KnightDistanceToEnemyKingValue = [0, 8, 8, 6, 4, 0, -4, -6, -8, -10, -12, -13, -15, -17, -25];
    public readonly int[] KnightMovesToEnemyKingValue = [0, 21, 8, 0, -4, -8, -12];

    /// <summary>
    /// The first index is the piece's own square, the second the enemy king's, as Tropism reads
    /// them. The values carry no side's sign, so callers multiply by it.
    /// </summary>
    readonly int[][] QueenToEnemyKingSpatialValue;
    readonly int[][] KnightToEnemyKingSpatialValue;

    readonly ulong[] _pawnAttackBitboard = new ulong[2];
    readonly ulong[] _minorAttackBitboard = new ulong[2];
    readonly int[] _kingSquare = new int[2];

    /// <summary>The position's worth in centipawns to the side to move, without any search.</summary>
    public int Evaluate(Position position)
    {
        int white = position.Material[Colour.White], black = position.Material[Colour.Black];
        // The side with less material sets the phase. PhaseCoefficient works out at 1/4415, so
        // 4415 against 2000 gives about 0.45. Black's material is negative, hence the minus.
        var opening = PhaseCoefficient * Math.Min(white, -black);
        float total = white + black;

        for (var colour = Colour.White; colour <= Colour.Black; colour++)
        {
            var king = position.Bitboard[Piece.King | colour];
            _kingSquare[colour] = king == 0 ? Position.InvalidSquare : Bit.Scan(king);
            _pawnAttackBitboard[colour] = Attack.Pawns(position.Bitboard[Piece.Pawn | colour], colour);
        }

        for (var colour = Colour.White; colour <= Colour.Black; colour++)
        {
            total = AddKing(total, position, colour, opening);
            total = AddMinorPieces(total, position, colour, opening);
            total = AddMajorPieces(total, position, colour, opening);
            total = AddPawnStructure(total, position, colour, opening);
            total = AddPawnInfluence(total, position, colour, opening);
        }

        var sign = Colour.Sign(position.SideToMove);
        // Threat is counted for the side to move, while the total is White's view, so it has to be
        // turned before it is added.
        total += Threat(position) * sign;
        // The cast binds before the multiplication: White's total is truncated towards zero and
        // then turned to the side to move. A total of -37.8 with Black to move gives -37 * -1 + 6
        // = 43.
        return (int)total * sign + TempoValue;
    }

    float AddKing(float total, Position position, int colour, float opening)
    {
        var king = _kingSquare[colour];
        // A side may lack a king; its king terms are then left out, just as Tropism returns 0 for
        // a missing enemy king.
        if (king == Position.InvalidSquare)
            return total;

        var sign = Colour.Sign(colour);
        var shield = Bit.Count(PawnShieldBitboard[king] & position.Bitboard[Piece.Pawn | colour]);
        // The king tables are already negated for Black, so no sign is applied here, unlike the
        // shield term below. A White king on g1 has 25 in the opening table and -33 in the endgame
        // one, which at phase 0.5 makes -4.
        total += opening * KingOpeningPositionValue[colour][king] + (1 - opening) * KingEndgamePositionValue[colour][king];
        total += opening * PawnNearKingValue * shield * sign;

        // Pawns of both colours count, so a file that holds only an enemy pawn is not open. The
        // two open-file values are negative and fade with the opening.
        var pawns = position.BothSides(Piece.Pawn);
        if ((pawns & Bit.File[king]) == 0)
            total += opening * KingOnOpenFileValue * sign;
        for (var neighbours = Bit.Beside(1UL << king); neighbours != 0;)
        {
            if ((pawns & Bit.File[Bit.Pop(ref neighbours)]) == 0)
                total += opening * KingAdjacentToOpenFileValue * sign;
        }
        return total;
    }

    float AddMinorPieces(float total, Position position, int colour, float opening)
    {
        var sign = Colour.Sign(colour);
        // Mobility leaves out squares held by the side's own pieces and squares an enemy pawn
        // attacks. This needs the enemy's pawn attacks, which is why Evaluate fills them for both
        // colours beforehand.
        var safe = ~position.Bitboard[colour] & ~_pawnAttackBitboard[Colour.Opposite(colour)];
        _minorAttackBitboard[colour] = 0;

        var bishops = position.Bitboard[Piece.Bishop | colour];
        if (Bit.Count(bishops) >= 2)
            total += BishopPairValue * sign;
        while (bishops != 0)
        {
            var square = Bit.Pop(ref bishops);
            var attacks = Attack.Bishop(square, position.OccupiedBitboard);
            total += BishopPositionValue[colour][square];
            total += BishopMobilityValue[Bit.Count(attacks & safe)] * sign;
            // The whole attack set is kept, not just the safe part: taking a queen with a minor
            // piece still gains when a pawn guards her.
            _minorAttackBitboard[colour] |= attacks;
        }

        for (var knights = position.Bitboard[Piece.Knight | colour]; knights != 0;)
        {
            var square = Bit.Pop(ref knights);
            var attacks = Attack.Knight(square);
            total += opening * KnightOpeningPositionValue[colour][square];
            // The knight's square table fades out with the opening while closeness to the enemy
            // king fades in. Queens are treated the same way.
            total += (1 - opening) * Tropism(KnightToEnemyKingSpatialValue, square, colour) * sign;
            total += KnightMobilityValue[Bit.Count(attacks & safe)] * sign;
            _minorAttackBitboard[colour] |= attacks;
        }
        return total;
    }

    float AddMajorPieces(float total, Position position, int colour, float opening)
    {
        for (var queens = position.Bitboard[Piece.Queen | colour]; queens != 0;)
        {
            var square = Bit.Pop(ref queens);
            total += opening * QueenOpeningPositionValue[colour][square];
            total += (1 - opening) * Tropism(QueenToEnemyKingSpatialValue, square, colour) * Colour.Sign(colour);
        }
        for (var rooks = position.Bitboard[Piece.Rook | colour]; rooks != 0;)
            total += RookPositionValue[colour][Bit.Pop(ref rooks)];
        return total;
    }

    float AddPawnStructure(float total, Position position, int colour, float opening)
    {
        var sign = Colour.Sign(colour);
        var own = position.Bitboard[Piece.Pawn | colour];
        var enemy = position.Bitboard[Piece.Pawn | Colour.Opposite(colour)];
        // A pawn with one of its own close ahead on its file takes the doubled penalty and is not
        // considered as passed, so only the front pawn of such a pair can earn that bonus. A White
        // passed pawn on the fifth rank at phase 0.5 gets 0.5 * 31 + 25 = 40.5.
        for (var pawns = own; pawns != 0;)
        {
            var square = Bit.Pop(ref pawns);
            total += PawnPositionValue[colour][square];

            // Like every piece-square table, the passed pawns' one carries its side's sign already.
            if ((ShortForwardFileBitboard[colour][square] & own) != 0)
                total += DoubledPawnValue * sign;
            else if ((PawnBlockadeBitboard[colour][square] & enemy) == 0)
                total += (1 - opening) * PassedPawnEndgamePositionValue[colour][square] + PassedPawnValue * sign;

            // Tested apart from the branches above, so a pawn can be isolated as well as doubled
            // or passed.
            if ((ShortAdjacentFilesBitboard[square] & own) == 0)
                total += IsolatedPawnValue * sign;
        }
        return total;
    }

    float AddPawnInfluence(float total, Position position, int colour, float opening)
    {
        int sign = Colour.Sign(colour), enemy = Colour.Opposite(colour);
        var pawns = position.Bitboard[Piece.Pawn | colour];
        // The pawns are a subset of the side's whole bitboard, so the exclusive or removes them
        // and leaves the pieces, king included.
        var attackable = position.Bitboard[enemy] ^ position.Bitboard[Piece.Pawn | enemy];
        var defensible = pawns | position.Bitboard[Piece.Knight | colour] | position.Bitboard[Piece.Bishop | colour];

        // Having no pawns costs a flat amount in every phase, while each existing pawn grows in
        // worth towards the endgame: four pawns at phase 0.25 add 0.75 * 4 * 17 = 51.
        total += (pawns == 0 ? PawnDeficiencyValue : (1 - opening) * Bit.Count(pawns) * PawnEndgameGainValue) * sign;
        total += PawnAttackValue * sign * Bit.Count(attackable & _pawnAttackBitboard[colour]);
        return total + PawnDefenceValue * sign * Bit.Count(defensible & _pawnAttackBitboard[colour]);
    }

    int Tropism(int[][] values, int square, int colour)
    {
        var enemyKing = _kingSquare[Colour.Opposite(colour)];
        return enemyKing == Position.InvalidSquare ? 0 : values[square][enemyKing];
    }

    /// <summary>The most that the side to move wins by taking a piece with a cheaper one.</summary>
    int Threat(Position position)
    {
        var side = position.SideToMove;
        ulong byPawns = _pawnAttackBitboard[side], byMinors = _minorAttackBitboard[side];
        // The first capture found must be the most profitable, so the order follows the gains:
        // 925, 655, 475, 270, 250 and 205 with the present PieceValue. Changing piece values may
        // call for a new order. Minor attackers are all priced as bishops, because their attacks
        // share one bitboard.
        return Gain(byPawns, Piece.Pawn, Piece.Queen)
            ?? Gain(byMinors, Piece.Bishop, Piece.Queen)
            ?? Gain(byPawns, Piece.Pawn, Piece.Rook)
            ?? Gain(byPawns, Piece.Pawn, Piece.Bishop)
            ?? Gain(byPawns, Piece.Pawn, Piece.Knight)
            ?? Gain(byMinors, Piece.Bishop, Piece.Rook)
            ?? 0;

        // Null means that no such capture exists and lets the chain go on to the next pair.
        int? Gain(ulong attacks, int attacker, int victim) =>
            (attacks & position.Bitboard[victim | Colour.Opposite(side)]) != 0 ? TypeValue(victim) - TypeValue(attacker) : null;
    }
}
