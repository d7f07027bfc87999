using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>The level screen, its demonstration, its panels, and the puzzle modes.</summary>
public sealed class LevelShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        game.OpenMode("Puzzles", withDemonstration: true);
        studio.Shoot(game, "level-demonstration", settleSeconds: 2.5f);

        game.OpenMode("Puzzles");
        game.WaitForTurn();
        game.Tap(Board.GetPiece(Game.moveFrom.X, Game.moveFrom.Y)!);
        studio.Shoot(game, "level-guide");
        Game.Instance.Mistake();
        game.TapSquare(GameDriver.SquareOf(Game.moveTo.X, Game.moveTo.Y));
        studio.Shoot(game, "level-solved", settleSeconds: 1.6f);
        game.Press("pause");
        studio.Shoot(game, "level-paused");
        game.Press("continue");
        Game.Instance.levelCompletePanel.Show("Well Done!");
        studio.Shoot(game, "level-won", settleSeconds: 1.1f);

        // A timed bonus run counts down from three before it starts; this is its last word.
        game.OpenMode("EatAllBonus");
        var countdown = GetReady.Instance.StartCountdown();
        studio.Shoot(game, "level-countdown-go", settleSeconds: 2.7f);
        game.Await(countdown);

        ShootPanels(studio, game);
        ShootModes(studio, game);
        ShootBoardSizes(studio, game);
    }

    /// <summary>Every size of board, with pieces in its corners and a lit guide, so that a gap or an overlap shows.</summary>
    private static void ShootBoardSizes(Studio studio, GameDriver game)
    {
        for (var size = 3; size < Board.GridSize; size++)
        {
            var empty = $"/{size}";
            var placement = $"k{size - 1}{string.Concat(Enumerable.Repeat(empty, size - 3))}/{size - 1}K/R{size - 1}";
            game.OpenMode("Puzzles");
            Files.Levels[GameState.CurrentWorld][GameState.CurrentPackage][0] = new Level { mode = "Puzzles", position = placement, moves = "Ra2" };
            game.OpenLevel(GameState.CurrentWorld, GameState.CurrentPackage);
            game.WaitForTurn();
            game.PointerDown(GameDriver.PointOf("a1"));
            studio.Shoot(game, $"level-board-{size}x{size}");
            game.PointerUp(GameDriver.PointOf("a1"));
        }
    }

    private static void ShootPanels(Studio studio, GameDriver game)
    {
        Panel("cleared", buttons => buttons.ShowLevelClearedPanel(2, "level cleared2", showPanelHideButton: true));
        Panel("time-trial", buttons => buttons.EndTimeTrialMode());
        Panel("run-finished", buttons => buttons.ShowBlitzFinishedPanel(12));
        Panel("failed", buttons => buttons.LoseLoad(isDraw: false));
        Panel("promotion", buttons => buttons.PromotePieceAsync());

        void Panel(string name, Action<GameButtons> open)
        {
            game.OpenMode("Puzzles");
            open(GameButtons.Instance);
            studio.Shoot(game, $"level-panel-{name}", settleSeconds: 1.4f);
        }
    }

    private static void ShootModes(Studio studio, GameDriver game)
    {
        // A name that only tells a mode how to play, such as the random computer's, has no package of its own.
        foreach (var mode in GameModes.Names.Where(name => Files.Levels[Globals.DebugWorldIndex].Any(package => package[0].mode == name)))
        {
            game.OpenMode(mode);
            studio.Shoot(game, $"mode-{mode}", settleSeconds: 9);
        }
    }
}
