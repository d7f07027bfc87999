namespace Quillex.Tests;

/// <summary>A folder that lasts as long as one test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quillex-test-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
