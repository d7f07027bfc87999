using System.Runtime.CompilerServices;

namespace Quillex.Runtime.Timing;

/// <summary>A running wait or tween. It can be awaited, stopped, or left to itself.</summary>
public sealed class Job
{
    private readonly Lifetime _owner;
    private readonly Func<float, bool> _step;
    private readonly long _firstFrame = Clock.Frame + 1;
    private readonly TaskCompletionSource _completion = new();
    private Action? _then;
    private bool _stopped;

    internal Job(Lifetime owner, Func<float, bool> step) => (_owner, _step) = (owner, step);

    public bool IsRunning => !_stopped && !_owner.HasEnded && !Task.IsCompleted;

    public Task Task => _completion.Task;

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    /// <summary>Ends the job where it stands. Whoever awaits it is cancelled.</summary>
    public void Stop() => _stopped = true;

    /// <summary>Adds something to do once the job has run to its end.</summary>
    public Job Then(Action action)
    {
        _then += action;
        return this;
    }

    internal void Step()
    {
        try
        {
            if (IsRunning && Clock.Frame >= _firstFrame && !_owner.IsFrozen && _step(Clock.Delta) && IsRunning)
            {
                _then?.Invoke();
                _completion.SetResult();
            }
        }
        catch (Exception exception)
        {
            Log.Failure(exception);
            Stop();
        }

        if (!IsRunning)
            _completion.TrySetCanceled();
    }
}
