/*
 * Lists the moves of the side to move, either all legal ones or the captures and queen promotions
 * that a quiescence search wants. LegalMoves finds the checkers and pinned pieces first and turns
 * them into masks of allowed squares, so most moves need no test of their own; castling, en
 * passant and king moves test for attacks instead. PseudoQuiescenceMoves uses the same helpers
 * with the pin mask switched off, so its caller must reject moves that expose the king.
 */
using System.Runtime.CompilerServices;

namespace Frostline;

// Move generation. The order of the legal list must not change: the handicap picks its moves by index.
public sealed partial class Position
{
    const ulong PromotionSquares = 0xFF000000000000FF;

    static readonly int[] PromotionOrder = [Piece.Queen, Piece.Knight, Piece.Rook, Piece.Bishop];
    static readonly int[] CaptureOrder = [Piece.King, Piece.Queen, Piece.Rook, Piece.Knight, Piece.Bishop];

    public List<int> LegalMoves()
    {
        var buffer = new int[Frost.MovesLimit];
        return [.. buffer.AsSpan(0, LegalMoves(buffer))];
    }

    /// <summary>Writes castling, en passant, then king, pawn, knight, bishop, queen and rook moves; returns the count.</summary>
    public int LegalMoves(int[] buffer)
    {
        var moves = new MoveWriter(this, buffer);
        var kings = Bitboard[Piece.King | SideToMove];
        var king = Bit.Scan(kings);
        // A side without a king has no checks or pins to respect.
        var (checkers, pinned) = kings == 0 ? (0, 0) : ChecksAndPins(king);

        // CanCastle looks only at the squares the king crosses and lands on, so this test is what
        // forbids castling out of check.
        if (checkers == 0)
            AddCastling(ref moves, king);
        if (EnPassantSquare != InvalidSquare)
            AddEnPassant(ref moves);
        if (kings != 0)
            AddKingMoves(ref moves, king);
        // One move cannot capture or block two checkers, so only the king moves already written
        // can help.
        if (Bit.Count(checkers) > 1)
            return moves.Count;

        // In check, a move must capture the checker or step in between: with a rook on e8 against
        // a king on e1, the targets are e8 and e2 to e7.
        var targets = checkers == 0 ? ~Bitboard[SideToMove] : checkers | Bit.Between(king, Bit.Read(checkers));
        AddPawnMoves(ref moves, targets, king, pinned);
        AddPieceMoves(ref moves, Piece.Knight, targets, king, pinned);
        AddPieceMoves(ref moves, Piece.Bishop, targets, king, pinned);
        AddPieceMoves(ref moves, Piece.Queen, targets, king, pinned);
        AddPieceMoves(ref moves, Piece.Rook, targets, king, pinned);
        return moves.Count;
    }

    /// <summary>Writes the captures (not en passant) and queen promotions, legal or not; returns the count.</summary>
    public int PseudoQuiescenceMoves(int[] buffer)
    {
        var moves = new MoveWriter(this, buffer);
        var enemies = Bitboard[Colour.Opposite(SideToMove)];
        foreach (var type in CaptureOrder)
            AddPieceMoves(ref moves, type, enemies, InvalidSquare, pinned: 0);

        for (var pawns = Bitboard[Piece.Pawn | SideToMove]; pawns != 0;)
        {
            var from = Bit.Pop(ref pawns);
            // Set for a pawn one step from the last rank even when the square ahead is blocked, so
            // that its captures become queen promotions too.
            var promotion = Move.Pawn(from, SideToMove) & PromotionSquares;
            var targets = Attack.Pawn(from, SideToMove) & enemies | promotion & ~OccupiedBitboard;
            moves.AddAll(from, targets, promotion != 0 ? Piece.Queen | SideToMove : Piece.Empty);
        }
        return moves.Count;
    }

    /// <summary>
    /// A pinned piece may move only along the line through its king; for the others the mask lets
    /// everything through.
    /// </summary>
    static ulong PinLine(int from, int king, ulong pinned) =>
        (pinned & 1UL << from) == 0 ? ulong.MaxValue : Bit.RayThrough(king, from);

    void AddCastling(ref MoveWriter moves, int king)
    {
        if (king != QueensideCorner(SideToMove) + 4)
            return;
        // Every square between king and rook must be empty, but only the two on the king's path
        // must be free of attack: for White, b1 may be attacked and c1 and d1 may not.
        if (CastleQueenside[SideToMove] > 0 && CanCastle(king, QueensideCorner(SideToMove), -1))
            moves.Add(king, king - 2, Piece.King | SideToMove);
        if (CastleKingside[SideToMove] > 0 && CanCastle(king, KingsideCorner(SideToMove), +1))
            moves.Add(king, king + 2, Piece.King | SideToMove);
    }

    // A FEN may claim a right without its rook; castling then would conjure one up.
    bool CanCastle(int king, int rook, int step) =>
        (Bit.Between(king, rook) & OccupiedBitboard) == 0
        && Square[rook] == (Piece.Rook | SideToMove)
        && !IsAttacked(SideToMove, king + step)
        && !IsAttacked(SideToMove, king + 2 * step);

    void AddEnPassant(ref MoveWriter moves)
    {
        var enemy = Colour.Opposite(SideToMove);
        var target = 1UL << EnPassantSquare;

        // A FEN may also name a square that no pawn has passed over.
        var victim = Bit.Advance(target & ~OccupiedBitboard & ~PromotionSquares, enemy) & Bitboard[Piece.Pawn | enemy];
        if (victim == 0)
            return;

        // An enemy pawn on the target square would attack exactly the squares from which our pawns
        // can capture onto it.
        for (var pawns = Attack.Pawn(EnPassantSquare, enemy) & Bitboard[Piece.Pawn | SideToMove]; pawns != 0;)
        {
            var from = Bit.Pop(ref pawns);
            // Tests the board as it will be afterwards. Both pawns may leave the king's rank at
            // once and open it to a rook, which the pin search misses because it looks for a
            // single blocker.
            if (!InCheck(SideToMove, OccupiedBitboard ^ 1UL << from ^ victim ^ target))
                moves.Add(from, EnPassantSquare, Piece.Pawn | enemy);
        }
    }

    void AddKingMoves(ref MoveWriter moves, int king)
    {
        for (var targets = Attack.King(king) & ~Bitboard[SideToMove]; targets != 0;)
        {
            var to = Bit.Pop(ref targets);
            // The king is lifted off first, or it would shield the squares behind it: checked by a
            // rook on e8, a king on e2 cannot go to e1.
            if (!IsAttacked(SideToMove, to, OccupiedBitboard ^ 1UL << king))
                moves.Add(king, to);
        }
    }

    void AddPawnMoves(ref MoveWriter moves, ulong allowed, int king, ulong pinned)
    {
        var side = SideToMove;
        var enemies = Bitboard[Colour.Opposite(side)];
        var thirdRank = side == Colour.White ? 0xFFUL << 40 : 0xFFUL << 16;
        for (var pawns = Bitboard[Piece.Pawn | side]; pawns != 0;)
        {
            var from = Bit.Pop(ref pawns);
            var step = Move.Pawn(from, side) & ~OccupiedBitboard;
            // A pawn whose single step lands on its third rank came from its starting square. The
            // step is not yet masked by allowed, since a leap may block a check that the step does
            // not.
            var leap = Bit.Advance(step & thirdRank, side) & ~OccupiedBitboard;
            var targets = (step | leap | Attack.Pawn(from, side) & enemies) & allowed & PinLine(from, king, pinned);
            // A pawn that can reach the last rank has no targets elsewhere, so one test covers
            // them all.
            if ((targets & PromotionSquares) == 0)
                moves.AddAll(from, targets);
            else
                AddPromotions(ref moves, from, targets);
        }
    }

    void AddPromotions(ref MoveWriter moves, int from, ulong targets)
    {
        while (targets != 0)
        {
            var to = Bit.Pop(ref targets);
            foreach (var type in PromotionOrder)
                moves.Add(from, to, type | SideToMove);
        }
    }

    /// <summary>
    /// The attack sets include squares held by the mover's own pieces, so allowed must leave those
    /// out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void AddPieceMoves(ref MoveWriter moves, int type, ulong allowed, int king, ulong pinned)
    {
        for (var pieces = Bitboard[type | SideToMove]; pieces != 0;)
        {
            var from = Bit.Pop(ref pieces);
            moves.AddAll(from, Attack.Of(type, from, OccupiedBitboard) & allowed & PinLine(from, king, pinned));
        }
    }
}
