/*
 * Keeps search results in a fixed array, where the key modulo the array's length picks the slot.
 * Different keys can share a slot, so TryProbe compares the whole key and Store simply overwrites.
 * Count follows the slots in use, which Clear relies on to skip an untouched table.
 */
namespace Frostline;

public sealed partial class Frost
{
    /// <summary>The transposition table: one entry a slot, the newest always winning.</summary>
    public sealed class HashTable
    {
        readonly HashEntry[] _entries;

        public HashTable(long bytes)
        {
            // At least one entry must fit, or Slot would divide by zero. A remainder is dropped:
            // 40 bytes make two entries.
            ArgumentOutOfRangeException.ThrowIfLessThan(bytes, HashEntry.Size);
            _entries = new HashEntry[bytes / HashEntry.Size];
        }

        public int Capacity => _entries.Length;

        public long Size => (long)Capacity * HashEntry.Size;

        public int Count { get; private set; }

        public bool TryProbe(ulong key, out HashEntry entry)
        {
            entry = Slot(key);
            return entry.Key == key;
        }

        public void Store(HashEntry entry)
        {
            // The slot is taken by reference so that the assignment below writes into the array
            // and not to a local copy.
            ref var slot = ref Slot(entry.Key);
            if (slot.Type == HashEntry.Invalid)
                Count++;
            slot = entry;
        }

        public void Clear()
        {
            // Writing to an untouched table would only make its pages resident.
            if (Count > 0)
                Array.Clear(_entries);
            Count = 0;
        }

        ref HashEntry Slot(ulong key) => ref _entries[key % (ulong)_entries.Length];
    }
}
