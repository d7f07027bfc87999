namespace Quillex.Runtime.Hosting;

/// <summary>The system's opener of web addresses.</summary>
public interface IBrowser
{
    /// <summary>False when no browser could be opened.</summary>
    bool Open(string url);
}
