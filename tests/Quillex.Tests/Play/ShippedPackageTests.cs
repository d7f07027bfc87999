using Quillex.Catalogue;
using Quillex.Play.Flow;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

public sealed class ShippedPackageTests
{
    [Fact]
    public void Every_shipped_package_shows_its_demonstration_and_starts()
    {
        using var game = AsGuest();
        var broken = new List<string>();
        for (var world = 0; world < Files.Levels.Length; world++)
        {
            // A package that has no positions yet leads back to the map, as any unplayable one does.
            for (var package = 0; package < (Files.Levels[world]?.Length ?? 0); package++)
            {
                if (Files.GetNumProblemsInPackage(world, package) == 0)
                    continue;

                // The count of moves shown is left over from the last package until the demonstration begins its own.
                Game.numMove = -1;
                game.OpenLevel(world, package, withDemonstration: true);
                var demonstration = Files.InstructionLevels[world][package];
                if (Instructions.IsActive)
                {
                    // Between its last move and its next round, the demonstration counts every move as shown.
                    if (!game.Host.RunUntil(() => Game.numMove == demonstration.NumberOfMoves, 60))
                        broken.Add($"world {world}, package {package}: the demonstration stops at move {Game.numMove + 1} of {demonstration.NumberOfMoves}");
                    game.Press("start");
                }

                game.Wait(1.5f);
                if (game.TakeErrors() is [_, ..] errors)
                    broken.Add($"world {world}, package {package}: {string.Join("; ", errors)}");
            }
        }

        Assert.True(broken.Count == 0, string.Join('\n', broken));
    }
}
