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
    private readonly Func<float>? _secondsLeft;
    private bool _stopped;

    internal Job(Lifetime owner, Func<float, bool> step, Func<float>? secondsLeft = null) =>
        (_owner, _step, _secondsLeft) = (owner, step, secondsLeft);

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

    /// <summary>
    /// How long the loop may rest before this job has something to do: a wait or a repeated call knows, anything
    /// else is stepped every frame. A frozen job does nothing until its owner thaws, which only a frame can do.
    /// </summary>
    internal float SecondsLeft =>
        !IsRunning || _owner.IsFrozen ? float.PositiveInfinity
        : Clock.Frame < _firstFrame || _secondsLeft is null ? 0
        : Math.Max(_secondsLeft(), 0);

    internal void Step()
    {
        try
        {
            // Time the loop rested counts for waits, which know how long they had, and not for what runs each frame.
            var delta = _secondsLeft is null ? Clock.Delta : Clock.Delta + Clock.Rested;
            if (IsRunning && Clock.Frame >= _firstFrame && !_owner.IsFrozen && _step(delta) && IsRunning)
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
