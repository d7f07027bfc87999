using Quillex.Catalogue;
using Quillex.Play.Boards;

namespace Quillex.Tools.Shots;

/// <summary>The computer's last move and the king it put in check, marked on the boards of several worlds.</summary>
public sealed class MoveMarkShots : IShotSet
{
    // Black's only answer to Qc7 is b3-b2, which checks the king on c1.
    private static readonly Level Check = new() { mode = "Puzzles", position = "k7/3Q4/8/8/8/1p6/8/2K5", moves = "Qc7 b2 Kd2" };

    private static readonly int[] Worlds = [0, 4, Globals.SpaceWorldIndex, Globals.EndgamesWorldIndex];

    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        foreach (var world in Worlds)
        {
            Files.Levels[world][0] = [Check];
            game.OpenLevel(world, 0);
            game.Play("d7c7");
            game.WaitUntil(() => MoveMarks.CheckedKing is not null, "the computer's check");
            studio.Shoot(game, $"marks-{world:00}-{Files.Instance.Worlds[world].Id}", settleSeconds: 1.5f);
        }
    }
}
