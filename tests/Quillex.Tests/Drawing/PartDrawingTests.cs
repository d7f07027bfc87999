using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Tests.Modes;
using Quillex.Tools.Driving;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Drawing;

/// <summary>
/// A frame drawn only where something changed must look exactly like the same frame drawn whole: every frame of each
/// run is drawn both ways and compared pixel for pixel. Each run stands for one way a change can hide from the
/// comparison of what is drawn: in the screens' own motion, in the background around a narrow window's card, in a
/// change of order or of clip alone, in a scene with nothing opaque behind it, and on a window that keeps no pixels.
/// </summary>
public sealed class PartDrawingTests
{
    private static readonly Color Red = Color.Hex("#D8403A"), Blue = Color.Hex("#3A6ED8"), Gold = Color.Hex("#F2C230");

    private static readonly string[] ScreenRuns = ["through the screens and a level", "a move, its mistake and its win"];

    public static TheoryData<string> Runs =>
    [
        "through the screens and a level",
        "a move, its mistake and its win",
        "a narrow window with a background around the card",
        "two graphics trading places and nothing else",
        "a clip that moves by a fraction of a pixel",
        "a scene with nothing opaque behind it",
        "an opaque panel opened and closed over a glowing stone",
        "a window that loses its pixels and takes whole frames straight",
    ];

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_frame_drawn_in_parts_equals_the_frame_drawn_whole(string run)
    {
        var narrow = run.StartsWith("a narrow window", StringComparison.Ordinal);
        using var game = run == "a move, its mistake and its win" ? WithPackage(Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#"))
            : AsGuest(narrow ? new GameOptions { Window = (600, 900) } : null);
        using var check = new EveryFrame(game, onKeptFrame: run.StartsWith("a window that loses", StringComparison.Ordinal));

        switch (run)
        {
            case "through the screens and a level":
                ThroughTheScreens(game);
                break;
            case "a move, its mistake and its win":
                MoveMistakeAndWin(game);
                break;
            case "a narrow window with a background around the card":
                Assert.True(Viewport.HasSurround);
                ThroughTheScreens(game);
                break;
            case "two graphics trading places and nothing else":
                TradingPlaces(game);
                break;
            case "a clip that moves by a fraction of a pixel":
                FractionalClip(game);
                break;
            case "a scene with nothing opaque behind it":
                NothingBehind(game);
                break;
            case "an opaque panel opened and closed over a glowing stone":
                PanelOverTheGlow(game);
                break;
            default:
                ScrollAndGlow(game);
                break;
        }

        // The screens move all the time and the small scenes now and then; around a card every change draws whole.
        check.AssertSeen(inParts: narrow ? 0 : Array.IndexOf(ScreenRuns, run) >= 0 ? 0.1f : float.Epsilon);
    }

    private static void ThroughTheScreens(TestGame game)
    {
        ScrollAndGlow(game);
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
    }

    private static void MoveMistakeAndWin(TestGame game)
    {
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
    }

    /// <summary>Two overlapping slabs change places in the order: not one of their calls changes, only which is on top.</summary>
    private static void TradingPlaces(TestGame game)
    {
        game.Wait(1);
        var (red, blue) = (Slab(Red, new Vector2(-1, 0)), Slab(Blue, new Vector2(0, 0.5f)));
        (red.Order, blue.Order) = (1, 2);
        game.Wait(0.5f);
        (red.Order, blue.Order) = (2, 1);
        game.Wait(0.5f);
    }

    /// <summary>
    /// A clipping frame whose edge moves across the middle of a column of pixels: the rectangle its graphic reaches stays
    /// the same, but the column comes into the clip.
    /// </summary>
    private static void FractionalClip(TestGame game)
    {
        game.Wait(1);
        var frame = new Node("clip") { ClipsChildren = true, Layer = 1000, Size = new Vector2(2, 2) };
        var inside = new Node("gold") { Size = new Vector2(4, 4) };
        inside.Attach(new Plate(Gold));
        frame.Add(inside);
        Scene.Active.World.Add(frame);

        var unitsAPixel = 1 / Viewport.PixelsPerUnit;
        game.Wait(0.5f);
        var right = Viewport.ToPixels(frame.WorldBounds.Max).X;
        frame.Size += new Vector2((MathF.Floor(right) + 0.4f - right) * unitsAPixel * 2, 0);
        game.Wait(0.5f);
        frame.Size += new Vector2(0.2f * unitsAPixel * 2, 0);
        game.Wait(0.5f);
    }

    /// <summary>Everything of the screen is hidden, and a slab moves over nothing but the background colour.</summary>
    private static void NothingBehind(TestGame game)
    {
        game.Wait(1);
        foreach (var node in Scene.Active.World.Children.Concat(Scene.Persistent.World.Children))
            node.Hide();
        var slab = Slab(Red, new Vector2(-3, 0));
        game.Wait(0.5f);
        for (var step = 0; step < 20; step++)
        {
            slab.Position += new Vector2(0.3f, 0.1f);
            game.Host.Step();
        }

        game.Wait(0.5f);
    }

    /// <summary>The settings card hides the glowing stone, which goes on pulsing beneath it, and then lets it be seen again.</summary>
    private static void PanelOverTheGlow(TestGame game)
    {
        CurrentUser.Record.worlds[0].packages[0].test = 3;
        game.Press("course 1");
        game.WaitForScene(Scenes.map);
        game.Wait(1.5f);
        game.Press("settings");
        game.Wait(1.5f);
        game.Press("close settings");
        game.Wait(1.5f);
    }

    /// <summary>A scroll of the map changes the window whole, and the glow of its open stone then changes it in parts.</summary>
    private static void ScrollAndGlow(TestGame game)
    {
        game.Press("course 1");
        game.WaitForScene(Scenes.map);
        game.Wait(1.5f);
        game.Drag(new Vector2(3, 0), new Vector2(-2, 0.5f), frames: 20);
        game.Wait(1);
        game.Drag(new Vector2(-2, 0.5f), new Vector2(3, 0), frames: 20);
        game.Wait(1);
    }

    private static Node Slab(Color color, Vector2 at)
    {
        var node = new Node("slab") { Layer = 1000, Position = at, Size = new Vector2(2, 1.5f) };
        node.Attach(new Plate(color, 0.3f));
        Scene.Active.World.Add(node);
        return node;
    }

    /// <summary>
    /// After each frame, draws it in parts on one surface and whole, with every graphic, on another, and compares them. On a kept frame, the
    /// one surface is a window whose frame is copied from a kept surface, or drawn straight when it changed whole.
    /// </summary>
    private sealed class EveryFrame : IDisposable
    {
        private readonly Surface _parts = Surface.OffScreen(Viewport.PixelWidth, Viewport.PixelHeight);
        private readonly Surface _whole = Surface.OffScreen(Viewport.PixelWidth, Viewport.PixelHeight);
        private readonly Surface _window = Surface.OffScreen(Viewport.PixelWidth, Viewport.PixelHeight);
        private readonly bool _onKeptFrame;

        // The frame drawn whole has every graphic drawn, the hidden ones too.
        private readonly Renderer _everything = new() { LeavesOutCovered = false };
        private int _frames, _inParts, _unchanged, _straight;

        public EveryFrame(TestGame game, bool onKeptFrame)
        {
            _onKeptFrame = onKeptFrame;
            var kept = new KeptFrame(_parts, _window);
            game.Host.AfterEachFrame = () =>
            {
                var drawn = onKeptFrame ? new DrawnFrame(kept.Draw(game.Host.Loop, whole: false), []) : game.Host.Loop.Draw(_parts);
                var areas = drawn.Areas.ToArray();
                _everything.Draw(game.Host.Loop.Scenes, _whole, whole: true);
                _frames++;
                if (drawn.What == Drawn.Nothing)
                    _unchanged++;
                else if (drawn.What == Drawn.Parts)
                    _inParts++;
                else if (drawn.What == Drawn.WholeOnWindow)
                    _straight++;

                var shown = onKeptFrame ? _window : _parts;
                if (!shown.HasSamePixels(_whole))
                {
                    shown.SavePng(Path.Combine(Path.GetTempPath(), "quillex-parts.png"));
                    _whole.SavePng(Path.Combine(Path.GetTempPath(), "quillex-whole.png"));
                    Assert.Fail($"Frame {_frames} on {Scene.Active.Name}, drawn {drawn.What}, differs from the frame drawn whole. Drawn: {string.Join(" ", areas)}");
                }
            };
        }

        /// <summary>
        /// A run that drew in parts less often than the given share of its frames, or never stood still, would show
        /// nothing of the two; a share of 0 asks that it never drew in parts.
        /// </summary>
        public void AssertSeen(float inParts)
        {
            Assert.InRange(_inParts, (int)MathF.Ceiling(_frames * inParts), inParts == 0 ? 0 : _frames);
            Assert.InRange(_unchanged, 1, _frames);
            if (_onKeptFrame)
                Assert.InRange(_straight, 1, _frames);
        }

        public void Dispose()
        {
            _parts.Dispose();
            _whole.Dispose();
            _window.Dispose();
            _everything.Dispose();
        }
    }
}
