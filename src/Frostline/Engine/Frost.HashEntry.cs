namespace Frostline;

public sealed partial class Frost
{
    /// <summary>What a search learnt about one position, in sixteen bytes.</summary>
    public readonly struct HashEntry
    {
        public const int Size = 16;

        public const int Invalid = 0;
        public const int Exact = 1;
        public const int Alpha = 2;
        public const int Beta = 3;

        const int TypeBits = 2;
        const int TypeMask = (1 << TypeBits) - 1;
        const int DepthShift = TypeBits;
        const int DepthBits = 8;
        const int DepthMask = (1 << DepthBits) - 1;
        const int DepthNormal = 128;
        const int ValueShift = DepthShift + DepthBits;
        const int ValueNormal = 32767;

        public readonly ulong Key;
        public readonly int Move;
        public readonly int Misc;

        public HashEntry(Position position, int depth, int ply, int move, int value, int type)
        {
            Key = position.ZobristKey;
            Move = move;
            Misc = type | depth + DepthNormal << DepthShift | ShiftMate(value, ply) + ValueNormal << ValueShift;
        }

        public int Type => Misc & TypeMask;

        public int Depth => Misc >> DepthShift & DepthMask ^ DepthNormal;

        public int GetValue(int ply) => ShiftMate((Misc >> ValueShift) - ValueNormal, -ply);

        /// <summary>Whether the stored bound settles a node. An exact value never does: the best line stays whole.</summary>
        public bool Cuts(int depth, int ply, int alpha, int beta) =>
            Depth >= depth && (Type == Beta && GetValue(ply) >= beta || Type == Alpha && GetValue(ply) <= alpha);

        // A mate is stored as a distance from its own node, since the position may be met again at another ply.
        static int ShiftMate(int value, int plies) =>
            Math.Abs(value) > NearCheckmateValue ? value + plies * Math.Sign(value) : value;
    }
}
