namespace Frostline;

/// <summary>The form in which a search reports to the <see cref="Terminal"/>.</summary>
public enum OutputType
{
    Standard,
    Universal,
    None,
}
