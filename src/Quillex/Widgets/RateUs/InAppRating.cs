namespace Quillex.Widgets.RateUs;

/// <summary>A store's review prompt, asked for first and shown after.</summary>
public abstract class InAppRating
{
    public abstract Task Request(CancellationToken cancellation);

    public abstract Task Launch(CancellationToken cancellation);
}
