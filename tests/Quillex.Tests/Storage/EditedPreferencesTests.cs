/*
 * Writes the same hand-made JSON as the preferences file and its backup, opens the folder, and
 * checks that the last value of a repeated key wins and no file is set aside.
 */
using System.Text;

namespace Quillex.Tests.Storage;

/// <summary>Preferences saved by a text editor are still JSON, and are read as such rather than set aside.</summary>
public sealed class EditedPreferencesTests
{
    [Theory]
    [InlineData(true, """{"numWorld": "2"}""")]
    [InlineData(false, """{"numWorld": "1", "lastLoadedScene": "Map", "numWorld": "2"}""")]
    [InlineData(true, """{"numWorld": "1", "numWorld": "2", "lastLoadedScene": "Map"}""")]
    public void A_byte_order_mark_or_a_repeated_key_is_read_with_the_last_value(bool withMark, string json)
    {
        using var folder = new TempFolder();
        byte[] content = [.. withMark ? Encoding.UTF8.Preamble : [], .. Encoding.UTF8.GetBytes(json)];
        File.WriteAllBytes(Path.Combine(folder.Path, "preferences.json"), content);
        // With the same bytes in both files, a rejected main file could not be quietly made good
        // by a different backup.
        File.WriteAllBytes(Path.Combine(folder.Path, "preferences.json.backup"), content);

        var preferences = Preferences.Open(folder.Path);

        Assert.False(preferences.WasUnreadable);
        Assert.Equal("2", preferences.GetString("numWorld"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*unreadable*"));
    }
}
