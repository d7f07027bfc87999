using System.Text;

namespace Frostline;

/// <summary>Standard output for the engine's reports, remembering the most recent text.</summary>
public static class Terminal
{
    public const int Width = 82;
    public const int Height = 25;
    public const int BufferWidth = 300;

    /// <summary>How many characters are remembered: about a screenful.</summary>
    public const int TailLength = Height * BufferWidth;

    internal static readonly string Rule = new('-', 71);

    static readonly StringBuilder _text = new();

    public static string Text => _text.ToString();

    public static void Write(string text)
    {
        _text.Append(text);
        if (_text.Length > TailLength)
        {
            var tail = _text.ToString(_text.Length - TailLength, TailLength);
            _text.Clear().Append(tail);
        }
        Console.Write(text);
    }

    public static void Write(object? value) => Write($"{value}");

    public static void Write(string format, params object?[] values) => Write(string.Format(format, values));

    public static void WriteLine(string text = "") => Write(text + Environment.NewLine);

    public static void WriteLine(object? value) => WriteLine($"{value}");

    public static void WriteLine(string format, params object?[] values) => WriteLine(string.Format(format, values));

    public static void Flush() => Console.Out.Flush();

    /// <summary>Does nothing: inside the game the engine has no console of its own to set up.</summary>
    public static void Initialize()
    {
    }

    /// <summary>Does nothing: inside the game the engine writes no files.</summary>
    public static void SaveText(string path)
    {
    }

    /// <summary>Hides the console window, on the one system that opens one for a program.</summary>
    public static void Hide()
    {
        if (OperatingSystem.IsWindows())
            Native.ShowWindow(Native.GetConsoleWindow(), Native.SW_HIDE);
    }
}
