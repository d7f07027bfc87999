/*
 * Checks the drills: finding named squares with a knight (Coordinates), walking over a whole board
 * (FillUpSpaces) and putting pieces back in their places (ArrangePieces and ArrangePiecesNoTimer).
 * In the coordinates tests the random-looking target is read from Drill, and KnightPath works out
 * the jumps that lead there. Walk opens a walking level with recorded services, from which
 * Outcomes picks the reports of how it ended. RunScore waits for the closing panel of a timed run
 * or a walk and returns its text.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Modes.Drills;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Hud;
using Quillex.Tests.Analytics;
using Quillex.Tools.Driving;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Modes;

public sealed class DrillTests
{
    private const string EmptyBoard = "8/8/8/8/8/8/8/8";

    private static Game Hud => Game.Instance;

    /// <summary>
    /// A bonus run must have its knight in place as soon as it opens; the ordinary run is checked
    /// only when the turn comes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_knight_stands_on_g1_when_the_coordinates_run_begins(bool isBonus)
    {
        using var game = AsGuest().Open([new Level { mode = "Coordinates", position = EmptyBoard, time = 30 }], isBonus);
        if (isBonus)
            game.AssertBoard("8/8/8/8/8/8/8/6N1");
        game.WaitForTurn();

        game.AssertBoard("8/8/8/8/8/8/8/6N1");
        // (6, 7) is g1, as rows count from the top. A target there would be found without a move.
        Assert.NotEqual((6, 7), Drill.Target);
        Assert.Equal(TargetName(), CoordinatesText.instance!.Text);
    }

    [Fact]
    public void Square_names_begin_with_a_knight_walking_to_a_named_square_and_only_then_the_clock()
    {
        using var game = AsGuest();
        // The package is looked up by the mode of its first stage, so the test does not depend on
        // its place in the world.
        game.OpenLevel(2, Array.FindIndex(Files.Levels[2], package => package[0].mode == "Coordinates"), withDemonstration: true);
        Assert.True(Instructions.IsActive);
        var shown = Instructions.Instance.squareName;
        // The message is evaluated after RunUntil has returned, so a failure shows the placement
        // that was reached.
        Assert.True(game.Host.RunUntil(() => game.Placement == "3N/4/4/4" && game.IsBoardAtRest, 10), game.Placement);
        Assert.True(shown.Node.IsShown && shown.Text == "d4", shown.Text);
        Assert.False(Hud.testTimer.Node.IsShown);

        game.Press("start");
        game.WaitForTurn();
        // Close to the full time: the clock did not run down during the demonstration.
        Assert.InRange(game.Find<TestTimer>().TimeLeft, Files.GetTime(0) - 0.5f, Files.GetTime(0));
        Assert.False(shown.Node.IsShown);
    }

    [Fact]
    public void Each_square_found_earns_a_star_and_a_new_square_until_the_time_is_up()
    {
        using var game = AsGuest().Open([new Level { mode = "Coordinates", position = EmptyBoard, time = 40 }]);
        for (var found = 1; found <= 2; found++)
        {
            // Both are read anew for each star, and the old target is kept to compare with the
            // next one.
            var (target, knight) = (Drill.Target, Board.PiecesOf(Sides.White).Single());
            // The path is worked out once, before the first jump. The knight's own x and y give
            // the start of each jump, since they change as it moves.
            foreach (var (x, y) in KnightPath((knight.x, knight.y), target))
                game.Play(GameDriver.SquareOf(knight.x, knight.y) + GameDriver.SquareOf(x, y));

            game.WaitUntil(() => Hud.blitzStars.StarCount == found);
            Assert.NotEqual(target, Drill.Target);
            Assert.Equal(TargetName(), CoordinatesText.instance!.Text);
        }

        Assert.Equal(0, Game.numMistakes);
        // The wait has to outlast the 40 seconds of the run.
        Assert.Equal("2", RunScore(game, seconds: 45));
        Assert.Equal(2, game.SavedPackage.test);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_stars_of_a_long_coordinates_run_stay_clear_of_the_trophy(int width, int height)
    {
        using var game = new TestGame(new GameOptions { Window = (width, height) });
        game.BecomeGuest();
        game.Open([new Level { mode = "Coordinates", position = EmptyBoard, time = 120 }]);
        for (var found = 1; found <= 5; found++)
        {
            var knight = Board.PiecesOf(Sides.White).Single();
            foreach (var (x, y) in KnightPath((knight.x, knight.y), Drill.Target))
                game.Play(GameDriver.SquareOf(knight.x, knight.y) + GameDriver.SquareOf(x, y));
            game.WaitUntil(() => Hud.blitzStars.StarCount == found);
        }

        game.Wait(0.5f);
        var (stars, trophy) = (Hud.blitzStars.Node.WorldBounds, StarsCounter.Current!.Node.WorldBounds);
        // Y grows upwards here, so the lower edge of the stars has to lie above the upper edge of
        // the trophy.
        Assert.True(stars.Min.Y > trophy.Max.Y, $"the stars reach down to {stars.Min.Y}, the trophy up to {trophy.Max.Y}");
    }

    [Fact]
    public void A_coordinates_run_without_a_square_found_fails()
    {
        using var game = AsGuest().Open([new Level { mode = "Coordinates", position = EmptyBoard, time = 2 }]);
        game.WaitUntil(() => game.Shows("Good try!"), seconds: 5);
    }

    [Fact]
    public void The_walk_covers_the_whole_board_and_ends_with_the_final_sound()
    {
        using var game = Walk("2/K1", out var services);
        game.Play("a1a2 a2b2 b2b1");
        game.AssertBoard("**/*K");
        Assert.Matches("effects/(puzzle|level)-finish", game.SoundsPlayed.Last());
        // The starting square counts as covered, so three moves make 4 of 4.
        Assert.Equal("4/4", RunScore(game, seconds: 4));
        Assert.Equal(4, game.SavedPackage.test);
        // The whole list is compared, so a second report or a report of failure would be noticed
        // too.
        Assert.Equal(["Level Complete {World Number: 1, Level Number: 1, Puzzle Number: 1, Score: 4, Mistake Count: 0}"], Outcomes(services));
    }

    [Fact]
    public void A_walker_with_nowhere_left_to_go_ends_the_walk_on_its_score()
    {
        // The knight takes the cup on c1, and then both its squares are water.
        using var game = Walk("1N1/W2/W1c", out var services);
        // From c1 a knight could reach only a2, which is water from the start, and b3, which it
        // has just left.
        game.Play("b3c1");
        Assert.Contains("hits/chime", game.SoundsPlayed);
        game.AssertBoard("1*1/*2/*1N");

        game.Wait(0.6f);
        Assert.Equal("effects/last-second", game.SoundsPlayed.Last());
        // The closing sound comes first; the panel must not be open yet at this point.
        Assert.False(GameButtons.Instance.blitzFinishedPanel.Node.IsShown);
        // b3 and c1 make 2. The 9 is the whole 3 by 3 board, the two squares of water included.
        Assert.Equal("2/9", RunScore(game, seconds: 4));
        Assert.Equal(2, game.SavedPackage.test);
        Assert.Equal(["Level Complete {World Number: 1, Level Number: 1, Puzzle Number: 1, Score: 2, Mistake Count: 0}"], Outcomes(services));
    }

    /// <summary>A walk whose level reports are recorded.</summary>
    private static TestGame Walk(string position, out RecordingServices services)
    {
        RecordingServices? recorded = null;
        var game = AsGuest(new GameOptions { Prepare = host => recorded = RecordingServices.ProvidedTo(host) }).Open([Stage("FillUpSpaces", position)]);
        // Prepare has to have run by now, as it is what sets the recorder.
        services = recorded!;
        return game;
    }

    /// <summary>How the level was reported to have ended.</summary>
    private static List<string> Outcomes(RecordingServices services) =>
    [
        .. services.Calls.Where(call => call.StartsWith("product Level Complete", StringComparison.Ordinal) || call.StartsWith("product Level Fail", StringComparison.Ordinal))
            .Select(call => call["product ".Length..]),
    ];

    [Fact]
    public void Pieces_swap_places_and_each_arrangement_is_a_stage()
    {
        using var game = WithPackage(
            Stage("ArrangePiecesNoTimer", "8/8/8/8/8/8/PPPPPPPP/NRBQKBNR"),
            Stage("ArrangePiecesNoTimer", "8/8/8/8/7N/8/PPPPPPPP/RNBQKB1r"));
        Assert.False(Guide.IsVisible);

        // Knight and rook stand on each other's squares, so this one move puts both right.
        game.Play("a1b1");
        game.WaitUntil(() => Hud.nextButton.Active, "the stage to be solved");
        game.AssertBoard("8/8/8/8/8/8/PPPPPPPP/RNBQKBNR");
        Assert.Equal(0, Game.numMistakes);

        // The rook on h1 is Black, and counts all the same.
        game.Press("next");
        game.Play("h4g1");
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.Equal(3, game.SavedPackage.test);
    }

    [Fact]
    public void A_timed_arrangement_run_gives_a_star_for_each_and_goes_on_to_the_next()
    {
        // Only the first stage sets a time. The second is left unsolved, so the score is still 1
        // when the run ends.
        using var game = AsGuest().Open([
            new Level { mode = "ArrangePieces", position = "8/8/8/8/R7/8/PPPPPPPP/1NBQKBNR", time = 20 },
            new Level { mode = "ArrangePieces", position = "8/8/8/8/4N3/8/PPPPPPPP/RNBQKB1R" },
        ]);
        game.Play("a4a1");
        game.WaitUntil(() => Hud.blitzStars.StarCount == 1);
        // The next arrangement is laid out by itself, without a press of the next button.
        game.AssertBoard("8/8/8/8/4N3/8/PPPPPPPP/RNBQKB1R");

        Assert.Equal("1", RunScore(game, seconds: 25));
        Assert.Equal(1, game.SavedPackage.test);
    }

    /// <summary>
    /// The seconds must cover what is left of the run and the delay before the panel. The text may
    /// be a plain count or one such as 2/9.
    /// </summary>
    private static string RunScore(TestGame game, float seconds)
    {
        var panel = GameButtons.Instance.blitzFinishedPanel;
        game.WaitUntil(() => panel.Node.IsShown, "the run's score", seconds);
        return panel.numberText.Text;
    }

    /// <summary>
    /// The cast throws in any other mode, so this is for Coordinates levels alone.
    /// </summary>
    private static Coordinates Drill => (Coordinates)GameState.CurrentGameMode;

    /// <summary>
    /// Column 6, row 7 gives g1: letters count from a, and the row is turned round because row 0 is
    /// rank 8.
    /// </summary>
    private static string TargetName() => $"{(char)('a' + Drill.Target.X)}{8 - Drill.Target.Y}";

    /// <summary>The cells a knight passes on a shortest way, its start left out.</summary>
    private static List<(int X, int Y)> KnightPath((int X, int Y) from, (int X, int Y) to)
    {
        (int, int)[] jumps = [(1, 2), (2, 1), (2, -1), (1, -2), (-1, -2), (-2, -1), (-2, 1), (-1, 2)];
        // The start is its own predecessor, which marks it as seen so that no jump leads back to
        // it.
        var cameFrom = new Dictionary<(int X, int Y), (int X, int Y)> { [from] = from };
        var queue = new Queue<(int X, int Y)>([from]);
        // Cells leave the queue in order of their distance from the start, so the first link found
        // to a cell belongs to a shortest way. The search stops when the goal comes out.
        while (queue.TryDequeue(out var cell) && cell != to)
        {
            foreach (var (dx, dy) in jumps)
            {
                var next = (cell.X + dx, cell.Y + dy);
                // TryAdd fails for a cell already reached, which keeps its first link and stops
                // the queue from growing without end.
                if (Board.IsInGrid(next.Item1, next.Item2) && cameFrom.TryAdd(next, cell))
                    queue.Enqueue(next);
            }
        }

        List<(int X, int Y)> path = [];
        // Follows the links back from the goal and puts each cell in front. From g1 (6, 7) to e5
        // (4, 3) this gives f3 (5, 5) and then e5. Equal ends give an empty path, and a goal that
        // no jumps reach would throw at the lookup.
        for (var cell = to; cell != from; cell = cameFrom[cell])
            path.Insert(0, cell);
        return path;
    }
}
