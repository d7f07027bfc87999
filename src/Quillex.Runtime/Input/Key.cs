namespace Quillex.Runtime.Input;

/// <summary>The keys the game tells apart. The letters are those of the editing shortcuts.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}
