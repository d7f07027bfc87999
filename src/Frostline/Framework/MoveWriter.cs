using System.Runtime.CompilerServices;

namespace Frostline;

/// <summary>Appends a position's moves to a buffer that the caller owns.</summary>
ref struct MoveWriter(Position position, int[] buffer)
{
    public int Count { get; private set; }

    // No game comes near the buffer's size, but a board set up with dozens of queens can: its last moves go unlisted.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int from, int to, int special = Piece.Empty)
    {
        if (Count < buffer.Length)
            buffer[Count++] = Move.Create(position, from, to, special);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void AddAll(int from, ulong targets, int special = Piece.Empty)
    {
        while (targets != 0)
            Add(from, Bit.Pop(ref targets), special);
    }
}
