using System.Text;
using SDL;
using static SDL.SDL3;

namespace Quillex.Desktop.Window;

/// <summary>
/// A small window of the system's own with one sentence and an OK button, for when the game cannot open its own. Enter
/// and Escape close it as the button does. Where there is no display it shows nothing and returns at once.
/// </summary>
internal static unsafe class MessageWindow
{
    private const int LineLength = 64;

    public static void Show(string title, string text)
    {
        var (titleBytes, textBytes, okBytes) = (Terminated(title), Terminated(Wrapped(text)), Terminated("OK"));
        fixed (byte* titlePointer = titleBytes, textPointer = textBytes, okPointer = okBytes)
        {
            var button = new SDL_MessageBoxButtonData
            {
                flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT | SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT,
                buttonID = 0,
                text = okPointer,
            };
            var data = new SDL_MessageBoxData
            {
                flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
                title = titlePointer,
                message = textPointer,
                numbuttons = 1,
                buttons = &button,
            };
            int pressed;
            SDL_ShowMessageBox(&data, &pressed);
        }
    }

    /// <summary>Some systems draw the sentence on one line as wide as the screen; this breaks it between words.</summary>
    private static string Wrapped(string text)
    {
        var (lines, line) = (new List<string>(), new StringBuilder());
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line.ToString());
                line.Clear();
            }

            line.Append(line.Length > 0 ? " " : "").Append(word);
        }

        lines.Add(line.ToString());
        return string.Join('\n', lines);
    }

    private static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + "\0");
}
