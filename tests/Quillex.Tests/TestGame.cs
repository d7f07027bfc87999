using Quillex.Tools.Driving;

namespace Quillex.Tests;

/// <summary>A fresh game for one test. It fails the test if anything was logged as an error and not taken.</summary>
public sealed partial class TestGame(GameOptions? options = null) : GameDriver(options)
{
    /// <summary>A new guest on the courses screen.</summary>
    public static TestGame AsGuest(GameOptions? options = null)
    {
        var game = new TestGame(options);
        game.BecomeGuest();
        return game;
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }
}
