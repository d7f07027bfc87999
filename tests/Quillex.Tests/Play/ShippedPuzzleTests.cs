/*
 * Plays the shipped puzzles as a child would, so that a script the game cannot follow is found by
 * its place in the catalogue. One test opens every scripted position as a package of its own, one
 * lets the demonstrations run, and one plays a whole package from start to map. TrySolve does the
 * playing: it waits for input, reads the expected move from Game and drags the piece. The first
 * two collect their failures and assert at the end, so that one run reports all the broken
 * entries.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Tools.Driving;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

public sealed class ShippedPuzzleTests
{
    /// <summary>
    /// Bounds the moves spent on one stage, so a position that never counts as solved fails and
    /// does not loop for ever.
    /// </summary>
    private const int MostMoves = 40;

    /// <summary>
    /// In these modes the script fixes the child's moves, which TrySolve relies on when it reads
    /// the expected move from Game.
    /// </summary>
    private static readonly string[] ScriptedModes =
        ["Puzzles", "PuzzlesFast", "CheckAllPieces", "PuzzlesComputerStart", "PuzzleBlitz", "PuzzleBlitzComputerStart", "PuzzleBlitzThreat"];

    [Fact]
    public void Every_shipped_scripted_position_can_be_solved_by_pointer()
    {
        using var game = AsGuest();
        // Flattens worlds, packages and positions into one list, with each position's place kept
        // for the failure message. A world without packages may be null and counts as empty.
        var shipped = Files.Levels.SelectMany((packages, world) => (packages ?? []).SelectMany((positions, package) =>
            positions.Select((level, index) => (Where: $"world {world}, package {package}, position {index}", Level: level)))).ToList();
        var (unsolved, moves) = (new List<string>(), 0);
        foreach (var (where, level) in shipped.Where(position => ScriptedModes.Contains(position.Level.mode)))
        {
            game.Open([level]);
            Assert.Equal(0, GameState.StageIndex);
            if (!TrySolve(game, ref moves))
                unsolved.Add($"{where}: {level.moves} ({string.Join("; ", game.TakeErrors())})");
        }

        Assert.True(unsolved.Count == 0, string.Join('\n', unsolved));
        // Guards against an empty pass: if the catalogue or the filter yielded next to nothing, no
        // position would be unsolved either.
        Assert.True(moves > 500, $"{moves}");
    }

    [Fact]
    public void Every_shipped_demonstration_of_a_scripted_package_plays_to_its_end()
    {
        using var game = AsGuest();
        var demonstrations = Files.InstructionLevels.SelectMany((demonstrations, world) => (demonstrations ?? []).Select((demonstration, package) =>
            (Where: $"world {world}, package {package}", Demonstration: demonstration, Positions: Files.Levels[world][package]))).ToList();
        var broken = new List<string>();
        // The length is tested before the first position's mode is read, because a package may
        // have no positions.
        foreach (var (where, demonstration, positions) in demonstrations.Where(package =>
            package.Demonstration.moves.Length > 0 && package.Positions.Length > 0 && ScriptedModes.Contains(package.Positions[0].mode)))
        {
            game.Open([.. positions], demonstration: demonstration);
            // numMove counts from 0, so one less than the number of moves means the last move has
            // been reached. The wait after it lets that move play out and any error come up.
            var shown = game.Host.RunUntil(() => Game.numMove == demonstration.NumberOfMoves - 1, 60);
            game.Wait(2);
            if (!shown || !Instructions.IsActive || game.Errors.Count > 0)
                broken.Add($"{where}: {demonstration.moves} ({string.Join("; ", game.TakeErrors())})");
        }

        Assert.True(broken.Count == 0, string.Join('\n', broken));
    }

    [Fact]
    public void A_shipped_package_plays_from_its_demonstration_through_every_stage_to_the_map()
    {
        const int castlingWorld = 5, castlingPackage = 8;
        using var game = AsGuest();
        game.OpenLevel(castlingWorld, castlingPackage, withDemonstration: true);
        Assert.True(Instructions.IsActive);
        game.Press("start");

        var moves = 0;
        // Stages count from 1 here because StageIndex reaches that number when the stage is
        // solved, before next is pressed.
        for (var stage = 1; stage <= GameState.TotalStages; stage++)
        {
            // The default test, StageIndex above 0, would already hold when the second stage
            // begins, so the stage's own number is passed in.
            Assert.True(TrySolve(game, ref moves, () => GameState.StageIndex == stage), $"stage {stage}");
            if (stage < GameState.TotalStages)
                game.Press("next");
        }

        game.WaitUntil(() => game.Shows("Well Done!"));
        game.Press("next");
        game.WaitForScene(Scenes.map);
        Assert.Equal(Globals.MaxLevelStars, CurrentUser.Record.worlds[castlingWorld].packages[castlingPackage].test);
    }

    /// <summary>Plays the moves that the script expects of the child, choosing the scripted piece for a promotion.</summary>
    private static bool TrySolve(TestGame game, ref int moves, Func<bool>? isSolved = null)
    {
        isSolved ??= () => IsSolved;
        for (var move = 0; move < MostMoves; move++)
        {
            // Three things end the wait: the stage is solved, the child may move, or the notice
            // with the OK button reports a position that cannot be played. The notice and a wait
            // that runs out both count as failure.
            if (!game.Host.RunUntil(() => isSolved() || Game.AcceptsInput || game.Reachable("OK") is not null, 20) || game.Reachable("OK") is not null)
                return false;
            if (isSolved())
                return true;

            moves++;
            // The piece is noted before the drag, because the move may change what Game expects
            // next.
            var promotion = Game.isPromotion ? Game.pieceToPromote : null;
            game.Drag(GameDriver.SquareOf(Game.moveFrom.X, Game.moveFrom.Y), GameDriver.SquareOf(Game.moveTo.X, Game.moveTo.Y));
            if (promotion is not null)
                game.Press(promotion);
        }

        return false;
    }

    /// <summary>
    /// Holds from the first solved position on, which suits a package of a single position.
    /// </summary>
    private static bool IsSolved => GameState.CurrentGameMode is BlitzMode run ? run.CompletedStages > 0 : GameState.StageIndex > 0;
}
