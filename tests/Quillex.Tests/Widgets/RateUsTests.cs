/*
 * Walks the rating prompt from its hidden state to the closing thanks, by way of the store button
 * or a star. Open builds the prompt on the active scene's canvas, and OnReviewRequestCompleted
 * then brings it up, so a test must call that before it presses anything. Whatever the store does,
 * each path that is pressed through ends at an OK button. The store itself is reached through
 * IStoreReview, which a test can replace.
 */
using Quillex.Foundation;
using Quillex.Tools.Driving;
using Quillex.Widgets.RateUs;

namespace Quillex.Tests.Widgets;

public sealed class RateUsTests
{
    [Fact]
    public void TheStoreButtonWithoutAnEarlierRequestSkipsTheStoreAndStillThanks()
    {
        using var game = Open(out var controller);
        Assert.Null(game.Reachable("RateUsStore"));

        controller.OnReviewRequestCompleted();
        // Showing the prompt stores the local time as ticks in text form. The stored value must
        // parse and lie no more than a minute back.
        Assert.True(long.TryParse(Preferences.Current.GetString(PrefKeys.RateUsLastShown), out var ticks));
        Assert.InRange(DateTime.Now.Ticks - ticks, 0, TimeSpan.TicksPerMinute);
        // No review was requested in this test, so the press logs a line, skips the launch and
        // goes on to the thanks.
        game.Press("RateUsStore");

        Assert.Contains(game.Host.Lines, line => line.Text == "[GoogleInAppRating] Review request hasn't finished yet. Skipping launch.");
        game.WaitUntil(() => game.Reachable("OK") is not null);
        Assert.Null(game.Reachable("RateUsStore"));
        game.Press("OK");
        game.WaitUntil(() => game.Reachable("OK") is null);
    }

    [Fact]
    public void AFailedLaunchIsLoggedForgetsItsRequestAndThanksAllTheSame()
    {
        var store = new FailingStore();
        using var game = Open(out var controller, host => host.Services.Provide<IStoreReview>(store));
        var rating = Assert.IsType<GoogleInAppRating>(controller.InAppRating);
        // The request is awaited first so that the press has review info to launch with; without
        // it the launch would be skipped and the store never asked.
        game.Await(rating.Request(CancellationToken.None));
        Assert.True(rating.HasReviewInfo);

        controller.OnReviewRequestCompleted();
        game.Press("RateUsStore");
        game.WaitUntil(() => game.Reachable("OK") is not null);

        Assert.Equal(["[GoogleInAppRating] Failed to launch review flow. Error: ErrorLaunchingFlow"], game.TakeErrors());
        // The info is dropped even though the launch failed, and the store was asked just once, so
        // there is no second try.
        Assert.False(rating.HasReviewInfo);
        Assert.Equal(1, store.Launches);
    }

    [Fact]
    public void AStarThanksAtOnceAndNothingOffersThePromptByItself()
    {
        using var game = Open(out var controller);
        Assert.False(RateUsController.ShouldShowPopup());
        // Neither the check nor the attempt to show brings up the prompt, even after half a
        // second; only the completed request below does.
        controller.TryShowPopup();
        game.Wait(0.5f);
        Assert.Null(game.Reachable("star 4"));

        controller.OnReviewRequestCompleted();
        game.Press("star 4");
        game.WaitUntil(() => game.Reachable("OK") is not null);
        game.Press("OK");
        game.WaitUntil(() => game.Reachable("OK") is null && game.Reachable("star 4") is null);
    }

    /// <summary>
    /// The prepare hook is passed in with the game's options, so a replaced service is there before
    /// the prompt is built. The caller owns the returned game and disposes it.
    /// </summary>
    private static TestGame Open(out RateUsController controller, Action<HeadlessHost>? prepare = null)
    {
        var game = TestGame.AsGuest(new GameOptions { Prepare = prepare });
        controller = Scene.Active.Canvas.Add(RateUsLayout.Build());
        game.Wait(0.1f);
        return game;
    }

    /// <summary>
    /// Grants every request but fails every launch, which lets a test hold valid review info at the
    /// moment the launch goes wrong.
    /// </summary>
    private sealed class FailingStore : IStoreReview
    {
        public int Launches { get; private set; }

        public Task<(ReviewInfo? Info, ReviewErrorCode Error)> RequestReviewFlowAsync(CancellationToken cancellation) =>
            Task.FromResult<(ReviewInfo?, ReviewErrorCode)>((new ReviewInfo("flow 1"), ReviewErrorCode.NoError));

        public Task<ReviewErrorCode> LaunchReviewFlowAsync(ReviewInfo info, CancellationToken cancellation)
        {
            Launches++;
            return Task.FromResult(ReviewErrorCode.ErrorLaunchingFlow);
        }
    }
}
