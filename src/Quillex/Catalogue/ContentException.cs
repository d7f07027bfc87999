namespace Quillex.Catalogue;

/// <summary>A file that comes with the game cannot be read.</summary>
public sealed class ContentException(string file, Exception cause) : Exception($"{file}: {cause.Message}", cause)
{
    public string File => file;
}
