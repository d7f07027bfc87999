/*
 * Chooses a move by searching the root moves ever deeper, and keeps the score, principal variation
 * and node count for callers to read. GetMove clears the counters and calls Search, which thins
 * the legal moves to candidates and runs SearchIteration at depth 1, 2, 3 and so on until depth or
 * time runs out or Stop raises _abortSearch. The best move so far stays at the front of the
 * candidates, so the search can end at any point. _rootAlpha carries the score between iterations,
 * and _finalAlpha publishes it.
 */
using System.Diagnostics;

namespace Frostline;

/// <summary>The engine's player: an iteratively deepened alpha-beta search over a tapered evaluation.</summary>
public sealed partial class Frost : IEngine
{
    public const string Version = "1.0";

    public const int DepthLimit = 64;
    public const int PlyLimit = 128;
    public const int MovesLimit = 256;
    public const int DefaultHashAllocation = 1;

    public const int Contempt = 30;
    public const int DrawValue = -Contempt;
    public const int CheckmateValue = 10000;
    public const int NearCheckmateValue = CheckmateValue - PlyLimit;
    public const int Infinity = 9999999;

    const long Megabyte = 1 << 20;

    public int AspirationWindow = 17;

    readonly int[][] _generatedMoves = Table.Create<int>(PlyLimit, MovesLimit);
    readonly int[][] _pvMoves = Table.Create<int>(PlyLimit, PlyLimit);
    readonly int[] _pvLength = new int[PlyLimit];
    readonly List<int> _pv = new(PlyLimit);
    readonly Stopwatch _stopwatch = new();

    HashTable _table = new(DefaultHashAllocation * Megabyte);
    bool _abortSearch;
    int _finalAlpha;
    int _rootAlpha;
    long _totalNodes;
    long _quiescenceNodes;
    long _hashProbes;
    long _hashCutoffs;

    public Frost()
    {
        _killerMoves = Table.Create<int>(PlyLimit, KillerMovesAllocation);
        QueenToEnemyKingSpatialValue = Table.PerSquarePair(
            (queen, king) => QueenDistanceToEnemyKingValue[ChebyshevDistance[queen][king]]);
        KnightToEnemyKingSpatialValue = Table.PerSquarePair(
            (knight, king) => KnightDistanceToEnemyKingValue[RectilinearDistance[knight][king]]
                + KnightMovesToEnemyKingValue[KnightMoveDistance[knight][king]]);
    }

    public string Name => "Frostline " + Version;

    /// <summary>
    /// Accepted at -30 or worse; neither a score of -29 nor the 0 left by Reset is bad enough.
    /// </summary>
    public bool AcceptsDraw => _finalAlpha <= DrawValue;

    public bool IsExperimental { get; set; }

    public List<int> PrincipalVariation => _pv;

    public long Nodes => _totalNodes;

    /// <summary>What the last search found the position to be worth to the side to move, in centipawns.</summary>
    public int Score => _finalAlpha;

    public int HashAllocation
    {
        get => (int)(_table.Size / Megabyte);
        set
        {
            // A new table starts without the stored entries, so setting the current size again
            // must leave the old one in place.
            if (value != HashAllocation)
                _table = new HashTable(value * Megabyte);
        }
    }

    public int GetMove(Position position)
    {
        if (Restrictions.Output == OutputType.Standard)
            WriteHeader();

        // Growing the position's histories here spares the half-moves made during the search from
        // having to resize them.
        position.Reserve(PlyLimit);
        _abortSearch = false;
        _totalNodes = _quiescenceNodes = _hashProbes = _hashCutoffs = _referenceNodes = 0;
        _stopwatch.Restart();
        var move = Search(position);
        _stopwatch.Stop();

        if (Restrictions.Output == OutputType.Standard)
            WriteStatistics(position);
        return move;
    }

    /// <summary>
    /// Acts only on a search already under way, because GetMove lowers the flag when it starts.
    /// </summary>
    public void Stop() => _abortSearch = true;

    public void Reset()
    {
        _table.Clear();
        foreach (var killers in _killerMoves)
            Array.Clear(killers);
        // The old score would otherwise centre the first window of the next search and decide
        // AcceptsDraw.
        _finalAlpha = _rootAlpha = 0;
    }

    int Search(Position position)
    {
        var candidates = RootCandidates(position);
        if (candidates.IsEmpty)
            return Move.Invalid;
        // A forced move is played at once under time controls; Score and PrincipalVariation then
        // still describe the previous search.
        if (Restrictions.UseTimeControls && candidates.Length == 1)
            return candidates[0];

        AllotTime(position);
        for (var depth = 1; depth <= Math.Min(DepthLimit, Restrictions.Depth); depth++)
        {
            SearchIteration(position, candidates, depth);
            if (_abortSearch || IsTooLateForAnotherIteration())
                break;
        }
        _finalAlpha = _rootAlpha;
        return candidates[0];
    }

    // Overlooking most moves is what makes the engine beatable by a child.
    Span<int> RootCandidates(Position position)
    {
        var moves = _generatedMoves[0];
        var count = position.LegalMoves(moves);
        // The stride is the handicap's magnitude: 1 keeps every move, 3 keeps indices 0, 3, 6 and
        // so on. Zero would never advance the loop, so it becomes MovesLimit, which keeps the
        // first move only. Widening to long lets Math.Abs take int.MinValue.
        var stride = Restrictions.Handicap == 0 ? MovesLimit : Math.Abs((long)Restrictions.Handicap);
        var kept = 0;
        for (long index = 0; index < count; index += stride)
            moves[kept++] = moves[index];
        return moves.AsSpan(0, kept);
    }

    /// <summary>Searches every candidate to one depth and leaves the best at the front.</summary>
    void SearchIteration(Position position, Span<int> candidates, int depth)
    {
        var alpha = -Infinity;
        for (var index = 0; index < candidates.Length; index++)
        {
            var move = candidates[index];
            var check = position.CausesCheck(move);
            position.Make(move);
            var value = index == 0 ? SearchFirstCandidate(position, depth, check) : SearchRival(position, depth, alpha, check);
            position.Unmake(move);
            // The value of an interrupted search is dropped, but only after Unmake, so the caller
            // gets its position back unchanged.
            if (_abortSearch)
                return;
            if (value <= alpha)
                continue;

            alpha = _rootAlpha = value;
            // Shifts the moves ahead of the new best back by one and keeps their order: with c
            // best in a b c d, the list becomes c a b d.
            candidates[..index].CopyTo(candidates[1..]);
            candidates[0] = move;
            CollectPV(move);
            if (depth > SingleVariationDepth)
                Report(position, depth, alpha);
        }
        if (depth <= SingleVariationDepth)
            Report(position, depth, alpha);
    }

    /// <summary>
    /// Tries a narrow window around the last score first: after a 40, only values from 24 to 56 are
    /// taken as exact. Anything else is merely a bound, so the move is searched again with an open
    /// window, after asking for more time.
    /// </summary>
    int SearchFirstCandidate(Position position, int depth, bool check)
    {
        int lower = _rootAlpha - AspirationWindow, upper = _rootAlpha + AspirationWindow;
        var value = -Search(position, depth - 1, 1, -upper, -lower, check);
        if (value > lower && value < upper)
            return value;

        TryTimeExtension(TimeControlsResearchThreshold, TimeControlsResearchExtension);
        return -Search(position, depth - 1, 1, -Infinity, Infinity, check);
    }

    /// <summary>
    /// Asks with a window one point wide whether the move beats alpha at all, which is cheaper than
    /// finding its value. Only a move that does is searched again for a real score, and that score
    /// may still turn out no better than alpha.
    /// </summary>
    int SearchRival(Position position, int depth, int alpha, bool check)
    {
        var value = -Search(position, depth - 1, 1, -alpha - 1, -alpha, check);
        return value > alpha ? -Search(position, depth - 1, 1, -Infinity, -alpha, check) : value;
    }

    /// <summary>
    /// Ply 1 holds the line that follows the root move, so the root move goes in front of it.
    /// </summary>
    void CollectPV(int firstMove)
    {
        _pv.Clear();
        _pv.Add(firstMove);
        _pv.AddRange(_pvMoves[1].AsSpan(0, _pvLength[1]));
    }
}
