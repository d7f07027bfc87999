/*
 * Plays moves on the position and takes them back, keeping Square, the bitboards, material,
 * castling counters and hash key in step. Make opens a half-move, shifts the pieces, adjusts the
 * castling counters, then passes the turn and records the result. Unmake puts the pieces and
 * counters back by hand and restores the rest from the histories, so moves must be undone in
 * reverse order, each with the word that made it.
 */
namespace Frostline;

// Making moves and taking them back.
public sealed partial class Position
{
    /// <summary>Makes a move from this position's move generator; the word is not checked.</summary>
    public void Make(int move)
    {
        int from = Move.From(move), to = Move.To(move), piece = Move.Piece(move);
        // Comes first because it raises the fifty-move clock, which a capture or pawn move then
        // sets back to zero.
        BeginHalfMove();

        if (Move.IsCapture(move))
        {
            // The captured piece must go before the mover arrives, as Remove empties the square.
            Remove(Move.Capture(move), to);
            FiftyMovesClock = 0;
        }
        Slide(piece, from, to);

        if (Move.IsCastle(move))
            Slide(Piece.Rook | SideToMove, CastlingRookFrom(move), CastlingRookTo(move));
        else if (Move.IsPawnAdvance(move))
            FinishPawnMove(move);

        // Must precede EndHalfMove, which records the hash key that this may change.
        CountCastlingRights(move, -1);
        EndHalfMove();
    }

    /// <summary>Takes back the last move made.</summary>
    public void Unmake(int move)
    {
        int from = Move.From(move), to = Move.To(move), piece = Move.Piece(move), special = Move.Special(move);

        if (Move.IsCastle(move))
        {
            // The turn still belongs to the opponent here, so the rook's colour is taken from the
            // king that moved.
            Slide(Piece.Rook | piece & Piece.Colour, CastlingRookTo(move), CastlingRookFrom(move));
        }
        else if (Move.IsEnPassant(move))
        {
            Put(special, EnPassantVictim(move));
        }
        else if (special != Piece.Empty)
        {
            // Turns the promoted piece back into a pawn on the last rank, for the Slide below to
            // carry home.
            Remove(special, to);
            Put(piece, to);
        }

        // Slide empties the to square, so a captured piece can return only afterwards.
        Slide(piece, to, from);
        if (Move.IsCapture(move))
            Put(Move.Capture(move), to);

        CountCastlingRights(move, +1);
        // Overwrites the hash key, so whatever the steps above did to it does not matter.
        RewindHalfMove();
    }

    /// <summary>Passes the turn.</summary>
    public void MakeNull()
    {
        BeginHalfMove();
        EndHalfMove();
    }

    public void UnmakeNull() => RewindHalfMove();

    /// <summary>Grows the histories now, so that the next half-moves need not.</summary>
    public void Reserve(int halfMoves)
    {
        var length = EnPassantHistory.Length;
        // The comparison is strict because index HalfMoves + halfMoves itself must exist.
        if (HalfMoves + halfMoves < length)
            return;
        var grown = HalfMoves + halfMoves + HalfMovesLimit;
        Array.Resize(ref EnPassantHistory, grown);
        Array.Resize(ref FiftyMovesHistory, grown);
        Array.Resize(ref ZobristKeyHistory, grown);
        // Resizing fills the new entries with 0, which is a real square, a8.
        EnPassantHistory.AsSpan(length).Fill(InvalidSquare);
    }

    static int MaterialValue(int piece) => piece >= Piece.King ? 0 : Frost.PieceValue[piece];

    static int QueensideCorner(int colour) => colour == Colour.White ? 56 : 0;

    static int KingsideCorner(int colour) => QueensideCorner(colour) + 7;

    /// <summary>
    /// For White's kingside castling, 60 to 62, the rook goes from 63 to 61, midway between the
    /// king's two squares.
    /// </summary>
    static int CastlingRookFrom(int move) => Rank(Move.To(move)) * 8 + (Move.To(move) < Move.From(move) ? 0 : 7);

    static int CastlingRookTo(int move) => (Move.From(move) + Move.To(move)) / 2;

    /// <summary>
    /// The victim stands on the capturer's rank and the target's file: e5 takes d6, 28 to 19,
    /// removes the pawn on 27, d5.
    /// </summary>
    static int EnPassantVictim(int move) => Rank(Move.From(move)) * 8 + File(Move.To(move));

    void FinishPawnMove(int move)
    {
        int from = Move.From(move), to = Move.To(move), special = Move.Special(move);
        FiftyMovesClock = 0;

        if (Move.IsEnPassant(move))
        {
            Remove(special, EnPassantVictim(move));
        }
        else if (special != Piece.Empty)
        {
            Remove(Move.Piece(move), to);
            Put(special, to);
        }
        else if (to - from is 16 or -16)
        {
            // Set after every double step, whether or not an enemy pawn can capture: e2 to e4, 52
            // to 36, gives 44, e3.
            EnPassantSquare = (from + to) / 2;
            ZobristKey ^= Zobrist.EnPassant[EnPassantSquare];
        }
    }

    /// <summary>
    /// A right is held while its counter is above zero. Each king move, rook move from its corner
    /// or rook capture there lowers it, and undoing raises it again: two king moves take it from 1
    /// to -1, and taking both back restores 1 without any stored history.
    /// </summary>
    void CountCastlingRights(int move, int change)
    {
        var piece = Move.Piece(move);
        var side = piece & Piece.Colour;
        if ((piece & Piece.Type) == Piece.King)
        {
            CountRight(CastleQueenside, Zobrist.CastleQueenside, side, change);
            CountRight(CastleKingside, Zobrist.CastleKingside, side, change);
        }
        else if ((piece & Piece.Type) == Piece.Rook)
        {
            CountRookRight(side, Move.From(move), change);
        }

        if ((Move.Capture(move) & Piece.Type) == Piece.Rook)
            CountRookRight(Colour.Opposite(side), Move.To(move), change);
    }

    void CountRookRight(int colour, int square, int change)
    {
        if (square == QueensideCorner(colour))
            CountRight(CastleQueenside, Zobrist.CastleQueenside, colour, change);
        else if (square == KingsideCorner(colour))
            CountRight(CastleKingside, Zobrist.CastleKingside, colour, change);
    }

    void CountRight(int[] counters, ulong[] keys, int colour, int change)
    {
        var hadRight = counters[colour] > 0;
        counters[colour] += change;
        // The key changes only when the right itself is lost or regained, not with every count.
        if (hadRight != counters[colour] > 0)
            ZobristKey ^= keys[colour];
    }

    void BeginHalfMove()
    {
        Reserve(1);
        if (EnPassantSquare != InvalidSquare)
        {
            ZobristKey ^= Zobrist.EnPassant[EnPassantSquare];
            EnPassantSquare = InvalidSquare;
        }
        FiftyMovesClock++;
        HalfMoves++;
    }

    void EndHalfMove()
    {
        SideToMove = Colour.Opposite(SideToMove);
        ZobristKey ^= Zobrist.Colour;
        RecordHistory();
    }

    void RecordHistory()
    {
        EnPassantHistory[HalfMoves] = EnPassantSquare;
        FiftyMovesHistory[HalfMoves] = FiftyMovesClock;
        ZobristKeyHistory[HalfMoves] = ZobristKey;
    }

    void RewindHalfMove()
    {
        // Clears the entry of the half-move being undone, then steps back to the one before, whose
        // values are restored.
        EnPassantHistory[HalfMoves--] = InvalidSquare;
        SideToMove = Colour.Opposite(SideToMove);
        EnPassantSquare = EnPassantHistory[HalfMoves];
        FiftyMovesClock = FiftyMovesHistory[HalfMoves];
        ZobristKey = ZobristKeyHistory[HalfMoves];
    }

    /// <summary>
    /// Expects the to square to be empty, since the toggling would otherwise clear its occupied
    /// bit.
    /// </summary>
    void Slide(int piece, int from, int to)
    {
        Square[from] = Piece.Empty;
        Square[to] = piece;
        Toggle(piece, 1UL << from | 1UL << to);
        var keys = Zobrist.PiecePosition[piece];
        ZobristKey ^= keys[from] ^ keys[to];
    }

    void Put(int piece, int square)
    {
        Square[square] = piece;
        Toggle(piece, 1UL << square);
        ZobristKey ^= Zobrist.PiecePosition[piece][square];
        Material[piece & Piece.Colour] += MaterialValue(piece);
    }

    void Remove(int piece, int square)
    {
        Square[square] = Piece.Empty;
        Toggle(piece, 1UL << square);
        ZobristKey ^= Zobrist.PiecePosition[piece][square];
        Material[piece & Piece.Colour] -= MaterialValue(piece);
    }

    /// <summary>
    /// Indices 0 and 1 of Bitboard hold all the pieces of White and Black. As this is an exclusive
    /// or, Put needs an empty square and Remove the very piece that stands there.
    /// </summary>
    void Toggle(int piece, ulong squares)
    {
        Bitboard[piece] ^= squares;
        Bitboard[piece & Piece.Colour] ^= squares;
        OccupiedBitboard ^= squares;
    }
}
