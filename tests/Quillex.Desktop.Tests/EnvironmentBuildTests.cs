using System.Security.Cryptography;

namespace Quillex.Desktop.Tests;

/// <summary>
/// Each environment's build lies in a folder of its own: the tools and the tests build the game as Prod, and that
/// must leave the Local program, with the settings file that points it at the development server, as it was.
/// </summary>
public sealed class EnvironmentBuildTests
{
    [Fact]
    public void AProdBuildLeavesTheLocalProgramAndItsSettingsFileAsTheyWere()
    {
        var local = Path.GetDirectoryName(WindowedGame.Build("Local"))!;
        var before = Contents(local);
        Assert.Contains("appsettings.Local.json", before.Keys);

        var prod = Path.GetDirectoryName(WindowedGame.Build("Prod"))!;

        var after = Contents(local);
        Assert.Empty(before.Where(file => after.GetValueOrDefault(file.Key) != file.Value).Select(file => file.Key));
        Assert.NotEqual(prod, local);
        Assert.False(File.Exists(Path.Combine(prod, "appsettings.Local.json")));
    }

    /// <summary>The program's files beside it, each with a digest of what it holds.</summary>
    private static Dictionary<string, string> Contents(string folder) =>
        Directory.GetFiles(folder).ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
}
