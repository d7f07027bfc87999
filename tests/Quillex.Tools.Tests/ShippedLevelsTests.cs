/*
 * Runs the level check over the repository's content and over small content folders written for
 * each case. The first test wants no faults in the real levels; the theories change one thing at a
 * time in a sound puzzle and compare the whole fault list, so an extra fault fails them too.
 * ContentFolder writes the files the check reads and deletes them when disposed.
 */
using Quillex.Tools.Levels.Checks;

namespace Quillex.Tools.Tests;

/// <summary>Holds the shipped levels to the level check, and the check to the faults it must name.</summary>
public sealed class ShippedLevelsTests
{
    private const string Title = "Mate the King";
    /// <summary>
    /// Each expected fault starts with this text, so it must agree with the file name and level
    /// name that ContentFolder writes.
    /// </summary>
    private const string Place = $"world 0 (World 1.json), package 0 \"{Title}\"";

    [Fact]
    public void The_shipped_levels_have_no_faults()
    {
        var check = new LevelCheck(Repository.Content);

        Assert.Empty(check.Faults);
        // A check that read hardly any positions would find no faults either, so a lower bound is
        // set on how many it saw.
        Assert.InRange(check.DifferentPositions, 1000, int.MaxValue);
    }

    /// <summary>
    /// On this four by four board the black king stands on a4, the white king on c3 and the rook on
    /// b1. Ra1 mates, since the rook holds the a-file and the white king covers b3 and b4. After
    /// Rb4+ the king can step to a3. A second rook on d2 makes Ra2 mate as well, so the answer is
    /// no longer the only one.
    /// </summary>
    [Theory]
    [InlineData("k3/2K1/4/1R2", "Ra1#", Title, null)]
    [InlineData("k3/2K1/4/1R2", "Ra1", Title, ", position 0: \"Ra1\" should be written \"Ra1#\"")]
    [InlineData("k3/2K1/4/1R2", "Rb4+", Title, ", position 0: Rb4+ does not show \"Mate\"")]
    [InlineData("k3/2K1/3R/1R2", "Ra1#", Title, ", position 0: Ra1# is not the only answer: Ra2# would count as a mistake")]
    [InlineData("k3/2K1/4/R3", "Ra3", Title, ", position 0: Black is in check although it is White's turn")]
    [InlineData("k3/2K1/4/1R2", "Ra1#", "The Rook", ": its English title level0-0 reads \"The Rook\"")]
    public void A_fault_is_named_with_its_world_package_and_position(string position, string moves, string title, string? fault)
    {
        using var content = new ContentFolder(position, moves, title);

        Assert.Equal(fault is null ? [] : [Place + fault], new LevelCheck(content.Path).Faults);
    }

    /// <summary>
    /// Only the timed mode needs a demonstration: the same empty one passes under Puzzles and is a
    /// fault under PuzzleBlitz.
    /// </summary>
    [Theory]
    [InlineData("Puzzles", "", null)]
    [InlineData("PuzzleBlitz", "Ra1#", null)]
    [InlineData("PuzzleBlitz", "", ": its clock would start on a task that no demonstration has shown")]
    public void A_timed_package_needs_a_demonstration(string mode, string demonstration, string? fault)
    {
        using var content = new ContentFolder("k3/2K1/4/1R2", "Ra1#", Title, mode, demonstration);

        Assert.Equal(fault is null ? [] : [Place + fault], new LevelCheck(content.Path).Faults);
    }

    /// <summary>A content folder of one world with one mate puzzle, whose demonstration is the same puzzle solved.</summary>
    private sealed class ContentFolder : IDisposable
    {
        public ContentFolder(string position, string moves, string title, string mode = "Puzzles", string demonstration = "Ra1#")
        {
            Directory.CreateDirectory(System.IO.Path.Combine(Path, "worlds"));
            Directory.CreateDirectory(System.IO.Path.Combine(Path, "tables"));
            File.WriteAllText(System.IO.Path.Combine(Path, "tables", "worlds.json"), """[{ "id": "Garden", "isInCarousel": true, "gameLevels": [{}] }]""");
            // The values go into the JSON unescaped, so a quote or backslash in an argument would
            // break the file.
            File.WriteAllText(System.IO.Path.Combine(Path, "worlds", "World 1.json"), $$"""
                {
                  "levels": [{ "name": "{{Title}}", "task": "Mate", "positions": [{ "mode": "{{mode}}", "position": "{{position}}", "moves": "{{moves}}" }] }],
                  "instructions": [{ "mode": "{{mode}}", "position": "k3/2K1/4/1R2", "moves": "{{demonstration}}" }]
                }
                """);
            File.WriteAllLines(System.IO.Path.Combine(Path, "translations.tsv"), [Row("level0courses", "Mates"), Row("level0-0", title)]);
        }

        /// <summary>
        /// The initializer runs before the constructor's body, so the folder exists when the files
        /// are written. The property hides the class of the same name, hence System.IO.Path in full
        /// above.
        /// </summary>
        public string Path { get; } = Directory.CreateTempSubdirectory("levels").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);

        /// <summary>
        /// A row has 15 cells parted by tabs: the key, the English text and 13 more.
        /// </summary>
        private static string Row(string key, string english) => string.Join('\t', [key, english, .. Enumerable.Repeat("·", 13)]);
    }
}
