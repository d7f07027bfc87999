using System.Collections.Concurrent;

namespace Quillex.Runtime.Hosting;

/// <summary>Brings awaited work that finished on another thread back to the main loop.</summary>
internal sealed class LoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    /// <summary>Tasks that run outside the loop and have not come back yet.</summary>
    public int OutsideTasks { get; set; }

    public bool HasPosted => !_posted.IsEmpty;

    public Action? Woken { get; set; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        _posted.Enqueue((d, state));
        Woken?.Invoke();
    }

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var work); count--)
            Log.Guard(work, static posted => posted.Callback(posted.State));
    }
}
