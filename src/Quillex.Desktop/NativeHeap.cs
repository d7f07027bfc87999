using System.Runtime.InteropServices;

namespace Quillex.Desktop;

/// <summary>
/// Keeps the C library's heap, where the drawing's pictures live, from holding on to memory the game has let go.
/// Only the GNU C library has the call; elsewhere it is skipped.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Gives the free pages back to the system, as after a scene's large pictures have gone.</summary>
    public static void GiveBack() => Try(() => Trim(0));

    private static void Try(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = call();
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library: its heap is left to itself.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
