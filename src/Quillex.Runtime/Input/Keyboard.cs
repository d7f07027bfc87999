namespace Quillex.Runtime.Input;

/// <summary>What the keyboard did in this frame, apart from what an <see cref="IKeyHandler"/> used up.</summary>
public static class Keyboard
{
    private static readonly List<KeyStroke> ThisFrame = [];
    private static readonly HashSet<Key> Held = [];

    static Keyboard() => Statics.ResetOnStart(() =>
    {
        BeginFrame();
        ReleaseAll();
    });

    /// <summary>This frame's keys and typed text, in order.</summary>
    public static IReadOnlyList<KeyStroke> Strokes => ThisFrame;

    /// <summary>What an input method is still putting together.</summary>
    public static string Composition { get; internal set; } = "";

    public static bool IsHeld(Key key) => Held.Contains(key);

    internal static bool IsAnyHeld => Held.Count > 0;

    /// <summary>Whether the key went down in this frame. It is used up, so that one press does one thing.</summary>
    public static bool Take(Key key)
    {
        for (var i = 0; i < ThisFrame.Count; i++)
        {
            if (ThisFrame[i].Key == key && !ThisFrame[i].IsRepeat)
            {
                ThisFrame.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    internal static void BeginFrame() => ThisFrame.Clear();

    internal static void Press(KeyStroke stroke)
    {
        if (KeyRouter.Offer(stroke))
            return;

        ThisFrame.Add(stroke);
        if (!stroke.IsRepeat)
            Held.Add(stroke.Key);
    }

    internal static void Release(Key key) => Held.Remove(key);

    internal static void ReleaseAll()
    {
        Held.Clear();
        Composition = "";
    }
}
