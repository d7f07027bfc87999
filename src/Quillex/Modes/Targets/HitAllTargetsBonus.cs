/*
 * Loads one target position after another and plays each move through TargetHits.Play, which
 * reports what it hit. One tally restarts with each position and decides when it is solved; the
 * other runs on across positions and becomes the final score.
 */
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Modes.Targets;

/// <summary>A timed run of target positions. The score counts every target hit; a star shows each one hit from afar.</summary>
public sealed class HitAllTargetsBonus : BlitzMode
{
    private int _numTargets, _numTargetsHit, _totalTargetsHit;

    protected override int FinalScore => _totalTargetsHit;

    protected override void OnStartMode()
    {
        base.OnStartMode();
        Hud.retryButton.Show();
        Hud.helpButton.Hide();
    }

    protected override void CreateNextProblem(bool isRestart)
    {
        LoadPosition(ProblemIndex);
        (_numTargetsHit, _numTargets) = (0, Board.GetNumTargets());
        OpenInput();
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        var hits = await TargetHits.Play(piece, newX, newY);
        // Landing on one target while attacking two others adds 3 to both tallies but only 2
        // stars.
        for (var star = 0; star < hits.Attacked; star++)
            Hud.blitzStars.AddStar();
        (_numTargetsHit, _totalTargetsHit) = (_numTargetsHit + hits.Count, _totalTargetsHit + hits.Count);
        if (_numTargetsHit >= _numTargets)
            Success();
    }

    protected override void AddStar() { }
}
