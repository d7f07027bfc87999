namespace Frostline;

// Attack and check tests.
public sealed partial class Position
{
    /// <summary>Whether the opponent of that colour attacks the square.</summary>
    public bool IsAttacked(int colour, int square) => IsAttacked(colour, square, OccupiedBitboard);

    /// <summary>Whether that colour's king is attacked; a side set up without a king is never in check.</summary>
    public bool InCheck(int colour) => InCheck(colour, OccupiedBitboard);

    /// <summary>Whether a move of the side to move would give check; cheaper than making it.</summary>
    public bool CausesCheck(int move)
    {
        var (landing, square) = Move.IsCastle(move)
            ? (Piece.Rook | SideToMove, CastlingRookTo(move))
            : (Move.IsPromotion(move) ? Move.Special(move) : Move.Piece(move), Move.To(move));

        Bitboard[landing] ^= 1UL << square;
        var check = InCheck(Colour.Opposite(SideToMove), OccupiedBitboard & ~Vacated(move) | 1UL << square);
        Bitboard[landing] ^= 1UL << square;
        return check;
    }

    static ulong Vacated(int move) => 1UL << Move.From(move) | (Move.IsEnPassant(move) ? 1UL << EnPassantVictim(move) : 0);

    bool InCheck(int colour, ulong occupied)
    {
        var king = Bitboard[Piece.King | colour];
        return king != 0 && IsAttacked(colour, Bit.Scan(king), occupied);
    }

    // Pieces missing from the given occupancy neither block nor attack, which lets a move be tried without making it.
    bool IsAttacked(int colour, int square, ulong occupied)
    {
        var enemy = Colour.Opposite(colour);
        if (((StepAttackers(colour, square) | Attack.King(square) & Bitboard[Piece.King | enemy]) & occupied) != 0)
            return true;

        var diagonal = DiagonalSliders(enemy) & Bit.Diagonals[square] & occupied;
        if (diagonal != 0 && (diagonal & Attack.Bishop(square, occupied)) != 0)
            return true;

        var straight = StraightSliders(enemy) & Bit.Axes[square] & occupied;
        return straight != 0 && (straight & Attack.Rook(square, occupied)) != 0;
    }

    ulong StepAttackers(int colour, int square) =>
        Attack.Knight(square) & Bitboard[Piece.Knight | Colour.Opposite(colour)]
        | Attack.Pawn(square, colour) & Bitboard[Piece.Pawn | Colour.Opposite(colour)];

    ulong DiagonalSliders(int colour) => Bitboard[Piece.Bishop | colour] | Bitboard[Piece.Queen | colour];

    ulong StraightSliders(int colour) => Bitboard[Piece.Rook | colour] | Bitboard[Piece.Queen | colour];

    /// <summary>The pieces that check the king of the side to move, and that side's pieces pinned to it.</summary>
    (ulong Checkers, ulong Pinned) ChecksAndPins(int king)
    {
        var enemy = Colour.Opposite(SideToMove);
        ulong checkers = StepAttackers(SideToMove, king), pinned = 0;
        var aligned = DiagonalSliders(enemy) & Bit.Diagonals[king] | StraightSliders(enemy) & Bit.Axes[king];
        while (aligned != 0)
        {
            var slider = Bit.Pop(ref aligned);
            var blockers = Bit.Between(king, slider) & OccupiedBitboard;
            if (blockers == 0)
                checkers |= 1UL << slider;
            else if (Bit.Count(blockers) == 1)
                pinned |= blockers & Bitboard[SideToMove];
        }
        return (checkers, pinned);
    }
}
