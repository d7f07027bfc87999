using Quillex.Accounts;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Notices;
using Quillex.Tools;
using Quillex.Tools.Driving;

namespace Quillex.Tests.Storage;

/// <summary>A damaged file on the disk ends in a clear message and a fallback, and the game still opens and plays.</summary>
public sealed class DamagedDataTests
{
    private const string Torn = "{\"Us\u0000\u0000\u0000";
    private const string BothPreferences = "torn preferences and copy";
    private const string UnreadableRecord = "unreadable saved record", BrokenRecord = "saved record of broken XML";
    private const string NumberRecord = "a number in place of the saved record";

    /// <summary>What the family is told of the damage, once; of a damage that a copy makes good, nothing.</summary>
    private static readonly Dictionary<string, string> Told = new()
    {
        [BothPreferences] = StorageNotices.CouldNotReadMessage,
        [UnreadableRecord] = StorageNotices.RecordSetAsideMessage,
        [BrokenRecord] = StorageNotices.RecordSetAsideMessage,
        [NumberRecord] = StorageNotices.RecordSetAsideMessage,
    };

    public static TheoryData<string> Damages => [.. Damage.Keys];

    /// <summary>
    /// How each file is damaged, given the copied content folder and the data folder. The child's own files fall back
    /// to a copy or to a fresh start; a damaged file of the game itself is named on the screen, since no level can stand in for it.
    /// </summary>
    private static readonly Dictionary<string, (Action<string, string> Do, string? NamedFile)> Damage = new()
    {
        ["torn preferences, whole copy"] = ((_, data) => File.WriteAllText(Path.Combine(data, "preferences.json"), Torn), null),
        [BothPreferences] = ((_, data) =>
        {
            File.WriteAllText(Path.Combine(data, "preferences.json"), Torn);
            File.WriteAllText(Path.Combine(data, "preferences.json.backup"), "[1, 2");
        }, null),
        ["preferences of another shape"] = ((_, data) => File.WriteAllText(Path.Combine(data, "preferences.json"), "[\"a\", 3]"), null),
        [UnreadableRecord] = ((_, data) => StoreRecord(data, "<User><worlds><WorldSave><packages>"), null),
        [BrokenRecord] = ((_, data) => StoreRecord(data, Convert.ToBase64String("<User><worlds><WorldSave>"u8)), null),
        [NumberRecord] = ((_, data) => StoreNumber(data), null),
        ["saved record of nonsense"] = ((_, data) => StoreRecord(data, Convert.ToBase64String("<User><worlds><x>one</x></worlds><language>-9</language></User>"u8)), null),
        ["torn remote configuration"] = ((content, _) => Truncate(Path.Combine(content, "remote-config.json")), null),
        ["torn world file"] = ((content, _) => Truncate(Path.Combine(content, "worlds", "World 1.json")), "worlds/World 1.json"),
        ["missing world file"] = ((content, _) => File.Delete(Path.Combine(content, "worlds", "World 2.json")), null),
        ["torn translations"] = ((content, _) => Truncate(Path.Combine(content, "translations.tsv")), "translations.tsv"),
        ["translations with ragged rows"] = ((content, _) => File.AppendAllText(Path.Combine(content, "translations.tsv"), "\nlonely\n"), "translations.tsv"),
        ["torn world table"] = ((content, _) => Truncate(Path.Combine(content, "tables", "worlds.json")), "tables/worlds.json"),
        ["torn themes"] = ((content, _) => Truncate(Path.Combine(content, "tables", "themes.json")), "tables/themes.json"),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_ends_in_a_fallback_or_a_clear_message(string damage)
    {
        using var content = new TempFolder();
        using var data = new TempFolder();
        CopyFolder(Repository.Content, content.Path);
        Seed(data.Path);
        var (doDamage, namedFile) = Damage[damage];
        doDamage(content.Path, data.Path);

        var isRecordSetAside = Told.GetValueOrDefault(damage) == StorageNotices.RecordSetAsideMessage;
        var record = isRecordSetAside ? Preferences.Open(data.Path).GetString(PrefKeys.GetUserDataKey(LoginManager.DemoUserId)) : null;
        using var game = new TestGame(new GameOptions { ContentFolder = content.Path, DataFolder = data.Path });
        if (namedFile is not null)
        {
            game.WaitUntil(() => game.Labels.Any(label => label.Text.Contains(namedFile, StringComparison.Ordinal)), $"a message naming {namedFile}");
            Assert.NotEmpty(game.TakeErrors());
            game.WaitUntil(() => game.Reachable("OK") is not null, "the message's button");
            return;
        }

        game.WaitUntil(() => game.SceneName is Scenes.courses or Scenes.map or Scenes.mobileLogin, "a screen to go on from");

        // The family hears of lost progress once, and of a copy that stood in not at all.
        game.Wait(0.5f);
        if (Told.GetValueOrDefault(damage) is { } told)
        {
            Assert.True(game.Shows(told), $"no word that \"{told}\"");
            game.Press("OK");
            game.Wait(0.5f);
        }

        Assert.DoesNotContain(game.Labels, label => Told.ContainsValue(label.Text));
        if (game.SceneName == Scenes.mobileLogin)
            game.BecomeGuest();
        if (game.SceneName == Scenes.map)
            game.Press("back");
        game.Press("course 1");
        game.WaitForScene(Scenes.map);
        game.Press("level 1");
        game.WaitForScene(Scenes.game);
        game.TakeErrors();
        Assert.DoesNotContain(game.Labels, label => Told.ContainsValue(label.Text));

        // A record set aside is kept for a rescue.
        if (isRecordSetAside)
        {
            game.Host.Preferences.Save(isClosing: true);
            var kept = Preferences.Open(data.Path);
            Assert.Contains(kept.Keys, key => key.StartsWith(PrefKeys.GetUserDataKey(LoginManager.DemoUserId) + ".unreadable-", StringComparison.Ordinal)
                && kept.GetString(key) == record);
        }
    }

    /// <summary>A guest who has played, so that there is a record and preferences to damage.</summary>
    private static void Seed(string data)
    {
        using var game = TestGame.AsGuest(new GameOptions { DataFolder = data });
        CurrentUser.Record.worlds[0].packages[0].test = 3;
        SaveLoad.Save(onlyLocally: true);
        game.Wait(0.1f);
    }

    private static void StoreRecord(string data, string stored)
    {
        var preferences = Preferences.Open(data);
        preferences.Set(PrefKeys.GetUserDataKey(LoginManager.DemoUserId), stored);
        preferences.Save();
    }

    /// <summary>The record's value a JSON number, as an editor could leave it; both files, so that no copy stands in.</summary>
    private static void StoreNumber(string data)
    {
        foreach (var file in (string[])["preferences.json", "preferences.json.backup"])
        {
            var path = Path.Combine(data, file);
            var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
            json[PrefKeys.GetUserDataKey(LoginManager.DemoUserId)] = 3;
            File.WriteAllText(path, json.ToJsonString());
        }
    }

    private static void Truncate(string file)
    {
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, bytes[..(bytes.Length / 3)]);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
