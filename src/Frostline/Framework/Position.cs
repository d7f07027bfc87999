namespace Frostline;

/// <summary>A chess position that moves are made on and taken back from; square 0 is a8 and square 63 is h1.</summary>
public sealed partial class Position : IEquatable<Position>
{
    public const string StartingFEN = "rnbqkbnr/pppppppp/8/8/8/8/PPPPPPPP/RNBQKBNR w KQkq - 0 1";
    public const int InvalidSquare = -1;

    /// <summary>The length the histories start with; they grow for a longer game.</summary>
    public const int HalfMovesLimit = 1024;

    public int[] Square = new int[64];

    /// <summary>By piece code; entries 0 and 1 hold all of White's and all of Black's pieces.</summary>
    public ulong[] Bitboard = new ulong[16];
    public ulong OccupiedBitboard;

    /// <summary>By colour, without the kings; Black's sum is negative.</summary>
    public int[] Material = new int[2];
    public int SideToMove;
    public int HalfMoves;

    // Counters, not flags: every move that costs a right subtracts one, so taking moves back needs no history.
    public int[] CastleKingside = new int[2];
    public int[] CastleQueenside = new int[2];

    public int EnPassantSquare = InvalidSquare;
    public int[] EnPassantHistory = new int[HalfMovesLimit];
    public int FiftyMovesClock;
    public int[] FiftyMovesHistory = new int[HalfMovesLimit];
    public ulong ZobristKey;
    public ulong[] ZobristKeyHistory = new ulong[HalfMovesLimit];

    /// <summary>An empty board.</summary>
    public Position() => Clear();

    /// <summary>The position of a FEN, or the start position when the text cannot be read.</summary>
    public Position(string fen) => ParseFen(fen);

    public static int File(int square) => square & 7;

    /// <summary>The row from the top: 0 is the eighth rank.</summary>
    public static int Rank(int square) => square >> 3;

    public static int SquareAt(string name) => name[0] - 'a' + 8 * ('8' - name[1]);

    public ulong GenerateZobristKey()
    {
        var key = SideToMove == Colour.Black ? Zobrist.Colour : 0;
        for (var pieces = OccupiedBitboard; pieces != 0;)
        {
            var square = Bit.Pop(ref pieces);
            key ^= Zobrist.PiecePosition[Square[square]][square];
        }
        if (EnPassantSquare != InvalidSquare)
            key ^= Zobrist.EnPassant[EnPassantSquare];
        for (var colour = Colour.White; colour <= Colour.Black; colour++)
        {
            key ^= CastleQueenside[colour] > 0 ? Zobrist.CastleQueenside[colour] : 0;
            key ^= CastleKingside[colour] > 0 ? Zobrist.CastleKingside[colour] : 0;
        }
        return key;
    }

    /// <summary>Whether the fifty-move rule, a lack of material or that many occurrences draw the game.</summary>
    public bool IsDrawnByRule(int occurrences = 3) =>
        FiftyMovesClock >= 100 || InsufficientMaterial() || HasRepeated(occurrences);

    public bool InsufficientMaterial() => Bit.Count(OccupiedBitboard) switch
    {
        > 4 => false,
        < 3 => true,
        3 => (BothSides(Piece.Knight) | BothSides(Piece.Bishop)) != 0,
        _ => HasTwoKnights(Colour.White) || HasTwoKnights(Colour.Black) || BishopsShareSquareColour(),
    };

    /// <summary>Whether this position has now stood on the board that many times.</summary>
    public bool HasRepeated(int times)
    {
        var count = 1;
        for (var index = HalfMoves - 4; index >= HalfMoves - FiftyMovesClock; index -= 2)
        {
            if (ZobristKeyHistory[index] == ZobristKey && ++count >= times)
                return true;
        }
        return false;
    }

    /// <summary>The squares of one piece type, whatever the colour.</summary>
    public ulong BothSides(int type) => Bitboard[type | Colour.White] | Bitboard[type | Colour.Black];

    public Position DeepClone()
    {
        var clone = (Position)MemberwiseClone();
        clone.Square = [.. Square];
        clone.Bitboard = [.. Bitboard];
        clone.Material = [.. Material];
        clone.CastleKingside = [.. CastleKingside];
        clone.CastleQueenside = [.. CastleQueenside];
        clone.EnPassantHistory = [.. EnPassantHistory];
        clone.FiftyMovesHistory = [.. FiftyMovesHistory];
        clone.ZobristKeyHistory = [.. ZobristKeyHistory];
        return clone;
    }

    public bool Equals(Position? other) =>
        other is not null
        && ZobristKey == other.ZobristKey
        && OccupiedBitboard == other.OccupiedBitboard
        && HalfMoves == other.HalfMoves
        && FiftyMovesClock == other.FiftyMovesClock
        && EnPassantSquare == other.EnPassantSquare
        && SideToMove == other.SideToMove
        && Material.SequenceEqual(other.Material)
        && CastleKingside.SequenceEqual(other.CastleKingside)
        && CastleQueenside.SequenceEqual(other.CastleQueenside)
        && EnPassantHistory.AsSpan(0, HalfMoves).SequenceEqual(other.EnPassantHistory.AsSpan(0, HalfMoves))
        && FiftyMovesHistory.AsSpan(0, HalfMoves).SequenceEqual(other.FiftyMovesHistory.AsSpan(0, HalfMoves))
        && ZobristKeyHistory.AsSpan(0, HalfMoves).SequenceEqual(other.ZobristKeyHistory.AsSpan(0, HalfMoves))
        && Bitboard.SequenceEqual(other.Bitboard)
        && Square.SequenceEqual(other.Square);

    public override bool Equals(object? obj) => Equals(obj as Position);

    public override int GetHashCode() => ZobristKey.GetHashCode();

    public override string ToString() => ToString([]);

    /// <summary>The board drawn as text, with up to eleven lines of comment beside it.</summary>
    public string ToString(params string[] comments) => Stringify.Board(this, comments);

    bool HasTwoKnights(int colour) => Bit.Count(Bitboard[Piece.Knight | colour]) >= 2;

    bool BishopsShareSquareColour()
    {
        var white = Bitboard[Piece.Bishop | Colour.White];
        var black = Bitboard[Piece.Bishop | Colour.Black];
        return white != 0 && black != 0 && (white & Bit.LightSquares) != 0 == ((black & Bit.LightSquares) != 0);
    }

    void Clear()
    {
        Array.Clear(Square);
        Array.Clear(Bitboard);
        Array.Clear(Material);
        Array.Clear(CastleKingside);
        Array.Clear(CastleQueenside);
        Array.Fill(EnPassantHistory, InvalidSquare);
        Array.Clear(FiftyMovesHistory);
        Array.Clear(ZobristKeyHistory);
        OccupiedBitboard = ZobristKey = 0;
        SideToMove = HalfMoves = FiftyMovesClock = 0;
        EnPassantSquare = InvalidSquare;
    }
}
