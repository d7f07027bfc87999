/*
 * Opens each mode afresh, plays one scripted move and shoots the result. The settle time is set
 * per mode, from 0.15 for a bolt to 4 for a popped balloon, so that the picture catches the wanted
 * moment. The dark maze is done by hand, because its picture needs the pointer held down on a1.
 */
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>The capture, eat-all, target and maze modes in the middle of play, with their effects and scores.</summary>
public sealed class GoalModeShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        Shoot("CaptureChess", "a1a5", "after-reply", settleSeconds: 3);
        Shoot("EatAll", "a1a4", "one-eaten");
        Shoot("EatAll2", "a1a3", "one-solved");
        Shoot("EatAllCandy", "a1a5", "sweet-eaten");
        Shoot("EatAllSpace", "a1c3", "drifting");
        Shoot("EatAllBalloon", "a1c1", "popped", settleSeconds: 4);
        Shoot("HitAllTargets", "a1a3", "bolt", settleSeconds: 0.15f);
        Shoot("CollectPoints", "a1a3", "coin", settleSeconds: 0.3f);

        game.OpenMode("DarkMaze");
        game.WaitForTurn();
        game.PointerDown(GameDriver.PointOf("a1"));
        studio.Shoot(game, "play-DarkMaze-dark", settleSeconds: 0.5f);
        game.PointerUp(GameDriver.PointOf("a1"));

        // Shoot("EatAll", "a1a4", "one-eaten") saves play-EatAll-one-eaten after the default
        // settle time of 1.
        void Shoot(string mode, string moves, string name, float settleSeconds = 1)
        {
            game.OpenMode(mode);
            game.Play(moves);
            studio.Shoot(game, $"play-{mode}-{name}", settleSeconds);
        }
    }
}
