/*
 * Plays three board drills in one guest game and shoots each at chosen moments. Most moves are
 * scripted squares, while the coordinates drill also asks a route finder for its next jump, since
 * its target is read from the running mode. Waits on the board or on a button keep a picture from
 * being taken before the state it is meant to show.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Modes.Drills;
using Quillex.Play.Flow;
using Quillex.Tools.Driving;
using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;
using Quillex.Tools.Playing;

namespace Quillex.Tools.Shots;

/// <summary>The board drills under way: a square to find and its demonstration, a walk over water, and pieces to set up.</summary>
public sealed class DrillShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        game.OpenLevel(2, Array.FindIndex(Files.Levels[2], package => package[0].mode == "Coordinates"), withDemonstration: true);
        // The placement lists rows from the top, so 3N/4/4/4 is a four by four board with the
        // knight on d4.
        game.WaitUntil(() => game.Placement == "3N/4/4/4", "the knight to reach the named square");
        studio.Shoot(game, "drill-coordinates-demonstration", settleSeconds: 0.3f);

        game.OpenMode("Coordinates");
        game.WaitForTurn();
        game.Play("g1f3");
        studio.Shoot(game, "drill-coordinates");
        // Each pass plays one jump and then reads the star count again, until five stars are
        // reached.
        while (Game.Instance.blitzStars.StarCount < 5)
            game.Play(NextJumpToTarget());
        studio.Shoot(game, "drill-coordinates-stars");

        game.OpenMode("FillUpSpaces");
        game.Play("a1b1 b1b2");
        studio.Shoot(game, "drill-fill");
        game.Play("b2c3 c3c2 c2c1");
        studio.Shoot(game, "drill-fill-stuck", settleSeconds: 4);

        game.OpenMode("ArrangePiecesNoTimer");
        game.WaitForTurn();
        game.Drag("a4", "b1");
        studio.Shoot(game, "drill-arrange");
        game.Play("a4a1 a1b1");
        game.WaitUntil(() => Game.Instance.nextButton.Active, "the arrangement to be solved");
        studio.Shoot(game, "drill-arranged");
    }

    /// <summary>
    /// Returns the first jump of a shortest route from the live board to the current target, such
    /// as g1f3. The rest of the route is dropped, because the caller asks again after each jump.
    /// The current mode must be Coordinates, or the cast throws.
    /// </summary>
    private static string NextJumpToTarget()
    {
        var target = ((Coordinates)GameState.CurrentGameMode!).Target;
        var jump = new RouteFinder(Goal.StandOn(new Cell(target.X, target.Y))).Shortest(LiveBoard.Read().Placement)![0];
        return LiveBoard.Square(jump.From) + LiveBoard.Square(jump.To);
    }
}
