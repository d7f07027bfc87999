namespace Frostline;

/// <summary>How a list of moves is numbered.</summary>
public enum StringifyOptions
{
    /// <summary>From move 1, tightly: "1.e4 e5 2.Nf3".</summary>
    None,

    /// <summary>From the position's own move number: "12... Nf6 13. e5".</summary>
    Proper,
}
