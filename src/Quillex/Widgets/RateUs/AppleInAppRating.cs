namespace Quillex.Widgets.RateUs;

/// <summary>The iPhone store's review prompt, which the system shows or not by itself: both steps end at once.</summary>
public sealed class AppleInAppRating : InAppRating
{
    public override Task Request(CancellationToken cancellation) => Task.CompletedTask;

    public override Task Launch(CancellationToken cancellation)
    {
        AppLogger.Log("[AppleInAppRating] Launching review flow");
        return Task.CompletedTask;
    }
}
