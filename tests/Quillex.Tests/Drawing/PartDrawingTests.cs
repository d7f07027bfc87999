using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Tests.Modes;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Drawing;

/// <summary>
/// A frame drawn only where something changed must look exactly like the same frame drawn whole: every frame of a
/// run through the screens and a game is drawn both ways and compared pixel for pixel.
/// </summary>
public sealed class PartDrawingTests
{
    [Fact]
    public void Every_frame_drawn_in_parts_equals_the_frame_drawn_whole()
    {
        using var game = AsGuest();
        using var check = new EveryFrame(game);

        game.Press("course 1");
        game.WaitForScene(Scenes.map);
        game.Wait(1.5f);
        game.Drag(new Vector2(3, 0), new Vector2(-2, 0.5f), frames: 20);
        game.Wait(1);
        game.Drag(new Vector2(-2, 0.5f), new Vector2(4, 0), frames: 20);
        game.Wait(1);
        game.Press("level 1");
        game.WaitForScene(Scenes.game);
        game.PassDemonstration();
        game.Wait(2);
        game.Press("pause");
        game.Wait(1);
        game.Press("continue");
        game.Wait(1);
        game.Press("exit");
        game.WaitForScene(Scenes.map);
        game.Wait(1);

        check.AssertSeenInParts();
    }

    [Fact]
    public void A_move_its_mistake_and_its_win_draw_in_parts_as_they_do_whole()
    {
        using var game = WithPackage(Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#"));
        using var check = new EveryFrame(game);

        game.Drag("h1", "h2");
        game.Wait(1);
        SettingsInLevel.ChoosePieceSet(game, PieceType.ClassicComplex);
        game.Wait(0.5f);
        game.Press("pause");
        game.Wait(0.5f);
        game.Press("continue");
        game.Wait(0.5f);
        game.Drag("h1", "h8");
        game.WaitUntil(() => game.Shows("Well Done!"));
        game.Wait(1);

        check.AssertSeenInParts();
    }

    /// <summary>After each frame, draws it in parts on one surface and whole on another, and compares them.</summary>
    private sealed class EveryFrame : IDisposable
    {
        private readonly Surface _parts = Surface.OffScreen(Viewport.PixelWidth, Viewport.PixelHeight);
        private readonly Surface _whole = Surface.OffScreen(Viewport.PixelWidth, Viewport.PixelHeight);
        private int _frames, _inParts, _unchanged;

        public EveryFrame(TestGame game) => game.Host.AfterEachFrame = () =>
        {
            var drawn = game.Host.Loop.Draw(_parts).ToArray();
            game.Host.Loop.Draw(_whole, whole: true);
            _frames++;
            if (drawn.Length == 0)
                _unchanged++;
            else if (drawn.Sum(area => (long)area.Width * area.Height) < (long)Viewport.PixelWidth * Viewport.PixelHeight)
                _inParts++;
            if (!_parts.HasSamePixels(_whole))
            {
                _parts.SavePng(Path.Combine(Path.GetTempPath(), "quillex-parts.png"));
                _whole.SavePng(Path.Combine(Path.GetTempPath(), "quillex-whole.png"));
                Assert.Fail($"Frame {_frames} on {Scene.Active.Name}, drawn in parts, differs from the frame drawn whole. Drawn: {string.Join(" ", drawn)}");
            }
        };

        /// <summary>A run that never drew in parts, or never stood still, would show nothing of the two.</summary>
        public void AssertSeenInParts()
        {
            Assert.InRange(_inParts, _frames / 10, _frames);
            Assert.InRange(_unchanged, 1, _frames);
        }

        public void Dispose()
        {
            _parts.Dispose();
            _whole.Dispose();
        }
    }
}
