using System.Runtime.InteropServices;

namespace Frostline;

/// <summary>The two Windows calls that hide a console.</summary>
static class Native
{
    public const int SW_HIDE = 0;

    [DllImport("kernel32.dll")]
    public static extern nint GetConsoleWindow();

    [DllImport("user32.dll")]
    public static extern bool ShowWindow(nint window, int command);
}
