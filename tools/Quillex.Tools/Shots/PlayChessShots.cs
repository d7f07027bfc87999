/*
 * Takes one guest session through the opponent menu and six games, saving a frame at each stop.
 * OpenMenu reopens the map after progress or package changes, while Shoot swaps in a level with
 * its own position, opens it and drags one move. The order matters, since later steps run on the
 * progress and package that earlier ones set.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>The opponent menu, and whole games against the computer: play, promotion, a check, and the three endings.</summary>
public sealed class PlayChessShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        OpenMenu(game);
        studio.Shoot(game, "opponents-first");

        foreach (var beaten in Enumerable.Range(0, 4))
            CurrentUser.Record.CompletedLevel(Globals.PlayChessWorldIndex, beaten, 0, Globals.MaxLevelStars);
        GameState.CurrentPackage = 8;
        OpenMenu(game);
        studio.Shoot(game, "opponents-progress");

        GameState.CurrentPackage = 4;
        OpenMenu(game);
        game.Press("opponent5");
        game.WaitForTurn();
        game.Play("e2e4");
        game.WaitForTurn();
        game.TapSquare("g1");
        studio.Shoot(game, "game-play");

        Shoot(studio, game, "8/4P3/8/7K/k7/8/1p6/8 w", "e7e8", "game-promotion", 1.5f);
        // The queen on c7 gives no check but takes every square from the king on a8, so black's
        // only legal move is b3b2, which checks the king on c1. The settling time has to cover
        // that reply.
        Shoot(studio, game, "k7/3Q4/8/8/8/1p6/8/2K5 w", "d7c7", "game-check", 2.5f);
        Shoot(studio, game, "k7/8/1K6/8/8/8/8/7R w", "h1h8", "game-won", 1.3f);
        // With the queen on c7 black has no legal move and is not in check, which is stalemate.
        Shoot(studio, game, "k7/8/1K6/8/8/8/8/2Q5 w", "c1c7", "game-drawn", 2.2f);
        // After a2a3 the rook on b2 can mate on b1, as white's own pawns shut the king in.
        Shoot(studio, game, "6k1/8/8/8/8/8/Pr3PPP/6K1 w", "a2a3", "game-lost", 3.2f);
    }

    private static void OpenMenu(GameDriver game)
    {
        Preferences.Current.Set(PrefKeys.NumWorld, Globals.PlayChessWorldIndex);
        game.OpenScene(Scenes.map);
    }

    /// <summary>A game of the third opponent from a position of its own, after one move of the child's.</summary>
    private static void Shoot(Studio studio, GameDriver game, string fen, string move, string name, float settleSeconds)
    {
        // Fills out the short FEN: "k7/8/1K6/8/8/8/8/7R w" gives the placement before the space
        // and "w - - 0 1" after it.
        var (placement, rest) = (fen.Split(' ')[0], fen.Split(' ', 2)[1] + " - - 0 1");
        Files.Levels[Globals.PlayChessWorldIndex][2] =
            [new Level { mode = ModeNames.PlayChess, positionBefore = "fen", position = placement, positionAfter = rest, difficulty = 1 }];
        game.OpenLevel(Globals.PlayChessWorldIndex, 2);
        game.WaitForTurn();
        game.Drag(move[..2], move[2..]);
        studio.Shoot(game, name, settleSeconds);
    }
}
