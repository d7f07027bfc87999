/*
 * Opens the parental gate through its manager, or through a link in a text, and checks when it
 * lets the caller's action run. Tests that need a certain question or platform pass it in the
 * game's options before the gate opens. The callback handed to Activate counts passes, sets a flag
 * or loads a scene, which shows that it runs on a right answer and not on closing.
 */
using Quillex.Foundation.Platform;
using Quillex.Foundation.Utils;
using Quillex.Widgets;
using Quillex.Widgets.Gate;
using Quillex.Widgets.Texts;

namespace Quillex.Tests.Widgets;

public sealed class ParentalGateTests
{
    [Fact]
    public void A_wrong_answer_is_shown_and_the_next_digits_start_afresh()
    {
        using var game = TestGame.AsGuest(new() { Settings = new() { GateQuestions = "50-8" } });
        var passes = 0;
        ParentGateManager.Instance.Activate(true, () => passes++);
        game.Press("key 4");
        Assert.True(game.Shows("50 - 8 =") && !game.Shows("Wrong answer!"));
        // The x is ignored, so the entry becomes 41. It is judged as soon as it has two digits, as
        // 42 has, with no key to confirm it.
        game.Type("x1");
        Assert.True(game.Shows("Wrong answer!"));
        game.Type("9");
        // The 9 begins a new entry and is taken back, so the 42 that follows is judged on its own.
        game.PressKey(Key.Backspace);
        Assert.Equal(0, passes);
        game.Type("42");
        Assert.Equal(1, passes);
    }

    [Fact]
    public void One_gate_is_open_at_a_time_and_none_outlives_its_scene()
    {
        using var game = TestGame.AsGuest();
        var manager = ParentGateManager.Instance;
        manager.Activate(true, () => Assert.Fail("The gate was closed."));
        // The second call reports an error and leaves the first gate open. Escape then closes that
        // one without running its callback, which would fail the test.
        manager.Activate(true, null);
        Assert.Contains("already active", Assert.Single(game.TakeErrors()));
        game.PressKey(Key.Escape);

        manager.Activate(true, () => Scene.Load(Scenes.mobileLogin));
        game.PassParentalGate();
        Assert.Equal(Scenes.mobileLogin, game.SceneName);
        Assert.Empty(manager.Node.Children);
    }

    [Fact]
    public void Unusable_questions_are_reported_and_do_not_lock_parents_out()
    {
        using var game = TestGame.AsGuest(new() { Settings = new() { GateQuestions = "20 + 20, 3 - 9" } });
        var passed = false;
        ParentGateManager.Instance.Activate(true, () => passed = true);
        game.PassParentalGate();
        Assert.True(passed);
        // Both entries are turned down with a single error, and the gate still asks something that
        // can be answered.
        Assert.Contains("GateQuestions", Assert.Single(game.TakeErrors()));
    }

    /// <summary>
    /// On Android the calls come in order: false for the courses, true for the login scene once the
    /// gate has gone, and false for the guest's return. On the web the screen is never held.
    /// </summary>
    [Theory]
    [InlineData(PlatformType.Android, new[] { false, true, false })]
    [InlineData(PlatformType.Webgl, new bool[0])]
    public void A_scene_loaded_under_a_gate_is_turned_when_the_gate_goes(PlatformType platform, bool[] portraits)
    {
        using var game = TestGame.AsGuest(new() { Platform = platform });
        var screen = new TurningScreen();
        // The recorder goes in after the game has started, so turns made during the start are not
        // in the list.
        game.Host.Services.Provide<IScreenOrientation>(screen);
        game.OpenScene(Scenes.courses);
        ParentGateManager.Instance.Activate(true, () => Scene.Load(Scenes.mobileLogin));
        game.PassParentalGate();
        game.BecomeGuest();
        Assert.Equal(portraits, screen.Portraits);
    }

    [Theory]
    [InlineData(PlatformType.Desktop)]
    [InlineData(PlatformType.IOS)]
    public void A_link_lights_up_and_opens_behind_the_gate_only_on_ios(PlatformType platform)
    {
        const string First = "<link=\"https://a.test/\">mmm</link> ", Second = "<link=\"https://b.test/\">mmm</link>";
        using var game = TestGame.AsGuest(new() { Platform = platform });
        game.OnStage();
        var (words, gate) = (Ui.Words(First + Second).Sized(600, 100), Scene.Active.Canvas.Add(ParentalGateLayout.ForLinks()));
        game.Place(words.Having(new HyperlinkOpener(words, "red", gate)));
        // The words are centred, so 60 pixels right of the middle falls on the second link. The
        // colour goes round the whole link tag.
        game.PointerMove(Stage.Point(60));
        Assert.Equal($"{First}<color=\"red\">{Second}</color>", words.Text);

        game.Tap(Stage.Point(60));
        // On iOS the first tap only opens the gate, and closing it opens nothing. The second tap
        // and a pass open the address, so both platforms end with exactly one.
        if (platform == PlatformType.IOS)
        {
            game.Press("close");
            game.Tap(Stage.Point(60));
            Assert.Empty(game.Host.OpenedUrls);
            game.PassParentalGate();
        }

        game.PointerMove(Stage.Point(0, 300));
        Assert.Equal(["https://b.test/"], game.Host.OpenedUrls);
        Assert.Equal((First + Second, false), (words.Text, gate.Node.IsShown));
    }

    private sealed class TurningScreen : IScreenOrientation
    {
        public List<bool> Portraits { get; } = [];

        public void Hold(bool isPortrait) => Portraits.Add(isPortrait);
    }
}
