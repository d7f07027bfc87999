/*
 * Sets a time budget before a search and watches it during one. AllotTime fixes the limit and the
 * largest extension, and CheckLimits, called from the search as nodes pass, extends the time when
 * the score is falling and sets _abortSearch when time or nodes run out. With a fixed move time no
 * extension is granted.
 */
namespace Frostline;

// How long a search may take; times are in milliseconds.
public sealed partial class Frost
{
    public const int NodeResolution = 1000;
    public const double TimeControlsExpectedLatency = 50;
    public const double TimeControlsContinuationThreshold = 0.7;
    public const double TimeControlsResearchThreshold = 0.5;
    public const double TimeControlsResearchExtension = 0.7;
    public const int TimeControlsLossResolution = 10;
    public const double TimeControlsLossThreshold = 0.8;

    /// <summary>The share of the time limit that is added, by how far the score has fallen since the last search.</summary>
    public static readonly double[] TimeControlsLossExtension =
        [0.0, 0.1, 0.2, 0.4, 0.8, 0.9, 1.0, 1.1, 1.2, 1.3, 1.4, 1.5, 1.6, 1.7, 1.8, 1.9, 2.0, 2.1, 2.4];

    double _timeLimit;
    double _timeExtension;
    double _timeExtensionLimit;
    long _referenceNodes;

    double Elapsed => _stopwatch.Elapsed.TotalMilliseconds;

    void AllotTime(Position position)
    {
        _timeExtension = 0;
        _timeLimit = Restrictions.MoveTime;
        if (!Restrictions.UseTimeControls)
            return;

        double clock = Restrictions.TimeControl[position.SideToMove];
        // Expects 60 more moves at the start and about 30 after 100 half-moves, but never fewer
        // than 20.
        var movesLeft = Math.Max(20, Math.Ceiling(60 * Math.Exp(-0.007 * position.HalfMoves)));
        // With 60000 ms, no increment and 60 moves left, the limit is 1000 - 50 = 950 ms.
        _timeLimit = clock / movesLeft + Restrictions.TimeIncrement[position.SideToMove] - TimeControlsExpectedLatency;
        // Limits the basic share and its extension together to 30 percent of the clock, before
        // increment and latency: here 18000 - 1000 = 17000 ms.
        _timeExtensionLimit = clock * 0.3 - clock / movesLeft;
    }

    bool IsTooLateForAnotherIteration() =>
        Restrictions.UseTimeControls && _timeExtension <= 0 && Elapsed / _timeLimit > TimeControlsContinuationThreshold;

    void CheckLimits()
    {
        _referenceNodes += NodeResolution;
        // One step for each 10 points lost, capped at the last table entry. A fall of 35 gives
        // step 3 and a coefficient of 0.4; a score that has not fallen gives no step.
        var lossSteps = Math.Min((_finalAlpha - _rootAlpha) / TimeControlsLossResolution, TimeControlsLossExtension.Length - 1);
        if (lossSteps > 0)
            TryTimeExtension(TimeControlsLossThreshold, TimeControlsLossExtension[lossSteps]);
        if (Elapsed >= _timeLimit + _timeExtension || _totalNodes >= Restrictions.Nodes)
            _abortSearch = true;
    }

    void TryTimeExtension(double threshold, double coefficient)
    {
        if (!Restrictions.UseTimeControls)
            return;
        var extension = Math.Min(_timeLimit * coefficient, _timeExtensionLimit);
        // An extension only ever grows, and only once the given share of the limit is spent.
        if (extension > _timeExtension && Elapsed / _timeLimit > threshold)
            _timeExtension = extension;
    }
}
