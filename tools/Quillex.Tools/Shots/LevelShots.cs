using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>The level screen, its demonstration, its panels, and the puzzle modes.</summary>
public sealed class LevelShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        game.OpenLevel(0, 0, withDemonstration: true);
        studio.Shoot(game, "level-demonstration");

        game.OpenMode("Puzzles");
        game.WaitForTurn();
        game.Tap(Board.GetPiece(Game.moveFrom.X, Game.moveFrom.Y)!);
        studio.Shoot(game, "level-guide");
        Game.Instance.Mistake();
        game.TapSquare(GameDriver.SquareOf(Game.moveTo.X, Game.moveTo.Y));
        studio.Shoot(game, "level-solved", settleSeconds: 0.7f);
        game.Press("pause");
        studio.Shoot(game, "level-paused");
        game.Press("continue");
        Game.Instance.levelCompletePanel.Show("Well Done!");
        studio.Shoot(game, "level-won", settleSeconds: 1.1f);

        ShootPanels(studio, game);
        ShootModes(studio, game);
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
