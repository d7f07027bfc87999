/*
 * Fills the board editor by dragging entries from its trays, moves one piece across the board, and
 * then shoots a drag in progress, the cleared board and the pause menu. All of it happens in one
 * game, so each picture builds on the board left by the step before.
 */
using Quillex.Catalogue;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>The board editor with its trays, after a few pieces and items were put on the board, and its pause menu.</summary>
public sealed class EditorShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        game.OpenLevel(Globals.BoardSetupWorldIndex, 0);
        game.WaitForTurn();
        FromTray("tray White Queen", "d4");
        FromTray("tray Black Knight", "f6");
        FromTray("tray Cup", "e4");
        FromTray("tray Diamond", "c5");
        game.Drag("g1", "g4");
        studio.Shoot(game, "editor");

        // The pointer stays down during the shot to show the rook in mid-drag, and is released
        // before the next button press.
        game.PointerDown(game.Reachable("tray White Rook")!.WorldBounds.Center);
        game.PointerMove(GameDriver.PointOf("b5"));
        studio.Shoot(game, "editor-tray-drag");
        game.PointerUp(GameDriver.PointOf("b5"));

        game.Press("clear");
        studio.Shoot(game, "editor-cleared");

        game.Press("pause");
        studio.Shoot(game, "editor-paused");

        void FromTray(string entry, string square) => game.Drag(game.Reachable(entry)!.WorldBounds.Center, GameDriver.PointOf(square));
    }
}
