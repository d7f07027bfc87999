using Quillex.Foundation.Utils;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Progress;
using Quillex.Screens.WorldMap;

namespace Quillex.Tests.Drawing;

/// <summary>When the loop may rest, for how long, and what a rest does to the clock, as the desktop host uses them.</summary>
public sealed class RestTests
{
    private const float Frame = HeadlessHost.FrameSeconds;

    [Fact]
    public void A_still_screen_lets_the_loop_rest_and_the_glowing_stone_of_a_map_keeps_it_awake()
    {
        using var game = TestGame.AsGuest();
        using var window = DrawEveryFrame(game);
        game.Wait(2);
        Assert.InRange(game.Host.Loop.SecondsToRest, Frame, Loop.LongestRest);

        game.Press("course 1");
        game.WaitForScene(Scenes.map);
        game.Wait(2);
        Assert.Equal(0, game.Host.Loop.SecondsToRest);
    }

    [Fact]
    public void What_an_opaque_card_hides_whole_stands_still_is_not_drawn_though_it_moves_and_is_drawn_again_once_uncovered()
    {
        using var game = TestGame.AsGuest();
        CurrentUser.Record.worlds[0].packages[0].test = 3;
        var drawn = new List<Drawn>();
        using var surface = Surface.OffScreen(Viewport.PixelWidth, Viewport.PixelHeight);
        Action? beforeDrawing = null;
        game.Host.AfterEachFrame = () =>
        {
            beforeDrawing?.Invoke();
            drawn.Add(game.Host.Loop.Draw(surface).What);
        };
        game.Press("course 1");
        game.WaitForScene(Scenes.map);
        var glow = game.Find<MapsManager>().Shown!.updatedLevels[1]._glow!;
        game.Press("settings");
        game.Wait(1);
        Assert.True(glow.IsShown);

        // The map stands still under the card, so the loop may rest.
        var scale = glow.Scale;
        game.Wait(1);
        Assert.Equal(scale, glow.Scale);
        Assert.True(game.Host.Loop.SecondsToRest > 0);

        // Moved all the same, what the card hides whole is neither drawn nor counted as a change.
        drawn.Clear();
        var frames = 0;
        beforeDrawing = () => glow.Scale = scale * (++frames % 2 == 0 ? 1 : 1.05f);
        game.Wait(1);
        Assert.All(drawn, frame => Assert.Equal(Drawn.Nothing, frame));

        beforeDrawing = null;
        game.Press("close settings");
        drawn.Clear();
        game.Wait(1);
        Assert.NotEqual(scale, glow.Scale);
        Assert.True(drawn.Count(frame => frame == Drawn.Parts) > drawn.Count / 2);
    }

    [Fact]
    public void A_wait_falls_due_after_a_rest_of_its_length_and_a_sleeping_machine_makes_no_timer_jump()
    {
        using var game = TestGame.AsGuest();
        using var window = DrawEveryFrame(game);
        game.Wait(2);
        var (waited, slept) = (false, false);
        Scene.Active.World.Lifetime.After(0.5f, () => waited = true);
        Scene.Active.World.Lifetime.After(5, () => slept = true);
        game.Host.Step();

        var rest = game.Host.Loop.SecondsToRest;
        Assert.InRange(rest, 0.4f, 0.5f);
        game.Host.Loop.Step(Frame, rest - 2 * Frame);
        Assert.False(waited);
        game.Host.Loop.Step(Frame, game.Host.Loop.SecondsToRest);
        Assert.True(waited);

        // An hour with the lid shut is one long frame, and the clock counts it short.
        var before = Clock.Now;
        game.Host.Loop.Step(3600);
        Assert.Equal(Clock.LongestFrame, Clock.Now - before, 1e-4);
        Assert.False(slept);
    }

    [Fact]
    public void Work_that_comes_back_from_another_thread_wakes_the_host_and_runs_in_the_next_frame()
    {
        using var game = TestGame.AsGuest();
        using var window = DrawEveryFrame(game);
        game.Wait(2);
        var (woken, ran) = (false, false);
        game.Host.Loop.Woken = () => woken = true;
        var loopContext = SynchronizationContext.Current!;
        var worker = new Thread(() => loopContext.Post(_ => ran = true, null));
        worker.Start();
        worker.Join();

        Assert.True(woken);
        Assert.Equal(0, game.Host.Loop.SecondsToRest);
        game.Host.Step();
        Assert.True(ran);
    }

    /// <summary>
    /// Under the pause menu nothing of the level moves, so the loop rests; afterwards each thing goes on from where
    /// it stood, so that a long pause ends where a short one does: the hint's blink and finger, the demonstration's
    /// moves, the monsters' rocking, the sparks a moving piece leaves behind, and a timed run's clock, which neither
    /// loses nor gains time.
    /// </summary>
    [Theory]
    [InlineData("hint")]
    [InlineData("demonstration")]
    [InlineData("monsters")]
    [InlineData("timed run")]
    public void A_paused_level_lets_the_loop_rest_and_goes_on_from_where_it_stood(string level)
    {
        var (pausedAt, afterAShortPause) = PauseAndGoOn(level, restedSeconds: 0);
        var (_, afterALongPause) = PauseAndGoOn(level, restedSeconds: 3);
        Assert.Equal(afterAShortPause, afterALongPause);
        Assert.NotEqual(pausedAt, afterALongPause);
    }

    /// <summary>Pauses the level while it moves, rests that long under the menu, and plays on for a second.</summary>
    private static (float[] PausedAt, float[] After) PauseAndGoOn(string level, float restedSeconds)
    {
        using var game = TestGame.AsGuest();
        if (level == "timed run")
            game.Open([TestGame.Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#", "PuzzleBlitz") with { time = 30 }]);
        else
            game.OpenLevel(world: 0, package: level == "monsters" ? 2 : 1, withDemonstration: level == "demonstration");
        using var window = Surface.OffScreen(Viewport.PixelWidth, Viewport.PixelHeight);
        var drawnAreas = 0;
        game.Host.AfterEachFrame = () => drawnAreas += game.Host.Loop.Draw(window).Areas.Count;

        // The finger joins the blinking rook after two seconds; the demonstration's rook is then on its second move.
        game.Wait(2.9f);
        Assert.True(level switch
        {
            "hint" => Game.Instance.finger.Node.IsShown,
            "demonstration" => Instructions.IsActive,
            "monsters" => Board.Instance.Node.GetAll<Monster>().Any(),
            _ => Game.Instance.testTimer.Node.IsShown,
        });

        game.Press("pause");
        var pausedAt = Probe();
        if (restedSeconds > 0)
        {
            // Once the menu is in, nothing is drawn again, and the loop rests as long as it is let.
            game.Wait(0.5f);
            drawnAreas = 0;
            game.Wait(0.5f);
            Assert.Equal(0, drawnAreas);
            for (var rested = 0f; rested < restedSeconds;)
            {
                var seconds = game.Host.Loop.SecondsToRest;
                Assert.InRange(seconds, Frame, Loop.LongestRest);
                game.Host.Loop.Step(Frame, seconds);
                rested += seconds;
            }

            Assert.Equal(pausedAt, Probe());
        }

        game.Press("continue");
        game.Wait(1);
        return (pausedAt, Probe());
    }

    /// <summary>Where every piece stands and how bright it is, how the monsters lean, where the finger's hand is, and the clock.</summary>
    private static float[] Probe() =>
    [
        .. Board.Instance.Node.GetAll<Piece>().SelectMany(piece =>
            new[] { piece.Node.Position.X, piece.Node.Position.Y, piece.Picture.Node.Opacity }),
        .. Board.Instance.Node.GetAll<Monster>().Select(monster => monster.Picture.Node.Rotation),
        .. Game.Instance.finger.Node.IsShown ? [Game.Instance.finger.Node.Children[0].Position.Y] : Array.Empty<float>(),
        Game.Instance.testTimer.TimeLeft,
    ];

    /// <summary>Draws every frame, as the window does: a frame that changes what is drawn keeps the loop awake.</summary>
    private static Surface DrawEveryFrame(TestGame game)
    {
        var surface = Surface.OffScreen(Viewport.PixelWidth, Viewport.PixelHeight);
        game.Host.AfterEachFrame = () => game.Host.Loop.Draw(surface);
        return surface;
    }
}
