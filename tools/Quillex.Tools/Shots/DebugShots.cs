using Quillex.Debugging;
using Quillex.Foundation.Utils;

namespace Quillex.Tools.Shots;

/// <summary>The testers' console, opened over the courses screen as a test build shows it.</summary>
public sealed class DebugShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        game.OpenScene(Scenes.courses);
        Scene.Persistent.Canvas.Add(DebugConsole.Create());
        game.Wait(0.1f);
        game.Press("debug");
        studio.Shoot(game, "debug-console");
    }
}
