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

    public void Step()
    {
        for (int i = 0, count = _jobs.Count; i < count; i++)
            _jobs[i].Step();
        _jobs.RemoveAll(static job => job.Task.IsCompleted);
    }
}
