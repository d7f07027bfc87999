namespace Frostline;

/// <summary>The fixed random keys whose exclusive-or is a position's hash.</summary>
public static class Zobrist
{
    public static readonly ulong[][] PiecePosition = new ulong[Piece.Max + 1][];
    public static readonly ulong[] CastleKingside = new ulong[2];
    public static readonly ulong[] CastleQueenside = new ulong[2];
    public static readonly ulong[] EnPassant;
    public static readonly ulong Colour;

    static ulong _state = 0xA42F59FEB1F6ECED;

    // The keys decide which positions share a table slot, so the order of drawing affects the engine's play.
    static Zobrist()
    {
        for (var piece = 0; piece <= Piece.Max; piece++)
            PiecePosition[piece] = piece < Piece.Min ? new ulong[64] : Bit.PerSquare(_ => NextUInt64());

        for (var colour = 0; colour < 2; colour++)
        {
            CastleKingside[colour] = NextUInt64();
            CastleQueenside[colour] = NextUInt64();
        }

        var files = new ulong[8];
        for (var file = 0; file < files.Length; file++)
            files[file] = NextUInt64();
        EnPassant = Bit.PerSquare(square => files[Position.File(square)]);

        Colour = NextUInt64();
    }

    public static ulong NextUInt64() => Xorshift.Next(ref _state);
}
