namespace Quillex.Runtime.Hosting;

/// <summary>The system's opener of web addresses.</summary>
public interface IBrowser
{
    void Open(string url);
}
