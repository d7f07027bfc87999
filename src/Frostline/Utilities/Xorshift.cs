namespace Frostline;

/// <summary>The 64-bit generator behind the hash keys and <see cref="Random"/>.</summary>
static class Xorshift
{
    public static ulong Next(ref ulong state)
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return state;
    }
}
