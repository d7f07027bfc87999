/*
 * Checks that a test build takes its worlds from the content folder behind its server. The test
 * copies the repository's worlds to a temporary folder, renames a level in the copy, serves that
 * folder from a throwaway server and reads the name back through Files.
 */
using System.Text.Json.Nodes;
using Quillex.Catalogue;
using Quillex.DevServer;
using Quillex.Tools;
using static Quillex.Tests.TestGame;
using Environment = Quillex.Foundation.Config.Environment;

namespace Quillex.Tests.Play;

public sealed class CatalogueTests
{
    [Fact]
    public void A_test_build_plays_the_worlds_from_the_database()
    {
        using var folder = new TempFolder();
        var worlds = Directory.CreateDirectory(Path.Combine(folder.Path, "worlds")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(Repository.Content, "worlds")))
            File.Copy(file, Path.Combine(worlds, Path.GetFileName(file)));
        var first = Path.Combine(worlds, "World 1.json");
        var document = JsonNode.Parse(File.ReadAllText(first))!;
        // The edit touches the temporary copy and not the repository, so the game can get this
        // name by way of the server alone.
        document["levels"]![0]!["name"] = "Edited in the database";
        File.WriteAllText(first, document.ToJsonString());

        using var server = DevBackend.Start(DevBackendOptions.Throwaway with { ContentFolder = folder.Path });
        using var game = AsGuest(new() { Environment = Environment.Test, Settings = new() { TestServerUrl = server.BaseUrl } });
        Assert.Equal("Edited in the database", Files.Instance.GetLevelName(0, 0));
        Assert.Equal(Files.Instance.Worlds.Count, Files.Levels.Length);
    }
}
