namespace Quillex.Runtime.Timing;

/// <summary>Steps every job once a frame, in the order they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<Job> _jobs = [];

    public int Count => _jobs.Count;

    public Job Add(Job job)
    {
        _jobs.Add(job);
        return job;
    }

    /// <summary>How long the loop may rest before a job has something to do; 0 while one runs each frame.</summary>
    public float SecondsToRest
    {
        get
        {
            var rest = float.PositiveInfinity;
            for (var i = 0; i < _jobs.Count && rest > 0; i++)
                rest = Math.Min(rest, _jobs[i].SecondsLeft);
            return rest;
        }
    }

    public void Step()
    {
        for (int i = 0, count = _jobs.Count; i < count; i++)
            _jobs[i].Step();
        _jobs.RemoveAll(static job => job.Task.IsCompleted);
    }
}
