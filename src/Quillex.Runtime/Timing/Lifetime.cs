namespace Quillex.Runtime.Timing;

/// <summary>
/// The owner of waits, delayed calls and tweens. When it ends, or its parent does, they end with it:
/// delayed calls are dropped, and a method awaiting one of them is cancelled at that await.
/// </summary>
public sealed class Lifetime(Lifetime? parent = null)
{
    // Sums of frame times miss round numbers by a hair.
    private const float Tolerance = 1e-4f;

    private CancellationTokenSource? _cancellation;
    private bool _ended;

    public bool HasEnded => _ended || parent is { HasEnded: true };

    /// <summary>While frozen, time stands still for everything this owns.</summary>
    public bool IsFrozen
    {
        get => field || Holder is { IsFrozen: true } || parent is { IsFrozen: true };
        set;
    }

    /// <summary>The node whose lifetime this is: it freezes with the node.</summary>
    internal Node? Holder { get; init; }

    /// <summary>For work outside the loop, such as a request.</summary>
    public CancellationToken Token => HasEnded
        ? new CancellationToken(canceled: true)
        : (_cancellation ??= CancellationTokenSource.CreateLinkedTokenSource(parent?.Token ?? default)).Token;

    public void End()
    {
        if (_ended)
            return;

        _ended = true;
        _cancellation?.Cancel();
        _cancellation?.Dispose();
    }

    /// <summary>Calls <paramref name="step"/> with the frame time, from the next frame on, until it answers true.</summary>
    public Job EachFrame(Func<float, bool> step) => Loop.Current.Scheduler.Add(new Job(this, step));

    public Job Wait(float seconds) =>
        Loop.Current.Scheduler.Add(new Job(this, delta => (seconds -= delta) <= Tolerance, () => seconds - Tolerance));

    public Job NextFrame() => Wait(0);

    public Job Until(Func<bool> condition) => EachFrame(_ => condition());

    public Job After(float seconds, Action action) => Wait(seconds).Then(action);

    /// <summary>Calls <paramref name="action"/> every so many seconds, for the first time after one interval.</summary>
    public Job Every(float seconds, Action action)
    {
        var left = seconds;
        return Loop.Current.Scheduler.Add(new Job(this, delta =>
        {
            if ((left -= delta) <= Tolerance)
            {
                left += seconds;
                Log.Guard(action, static repeated => repeated());
            }

            return false;
        }, () => left - Tolerance));
    }

    /// <summary>Calls <paramref name="apply"/> each frame with the eased progress, which ends on exactly 1.</summary>
    public Job Animate(float seconds, Easing ease, Action<float> apply)
    {
        var elapsed = 0f;
        return EachFrame(delta =>
        {
            var done = (elapsed += delta) >= seconds - Tolerance;
            apply(done ? 1 : ease(elapsed / seconds));
            return done;
        });
    }

    /// <summary>Calls <paramref name="apply"/> each frame, without end, with the seconds passed.</summary>
    public Job Forever(Action<float> apply)
    {
        var elapsed = 0f;
        return EachFrame(delta =>
        {
            apply(elapsed += delta);
            return false;
        });
    }
}
