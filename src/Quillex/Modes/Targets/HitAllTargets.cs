/*
 * Counts a position's targets at the start, adds the hits that TargetHits.Play returns for each
 * move, and succeeds once the hits reach the total. The counter widget is refreshed from the same
 * two numbers.
 */
using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Play.Objects;

namespace Quillex.Modes.Targets;

/// <summary>Every target of a position is hit: landed on, or attacked once the move is made.</summary>
public sealed class HitAllTargets : StageGameMode
{
    /// <summary>
    /// OnStartMode resets both for each position. RecalculateStars divides them: 3 of 4 gives 0.75,
    /// and a total of 0 counts as a full share.
    /// </summary>
    public static int numTargets, numTargetsHit;

    private GoalCounter _counter = null!;

    /// <summary>Stars by the share of the targets hit.</summary>
    public static void RecalculateStars() => Game.numStars = Globals.CalculateStars(numTargets > 0 ? (float)numTargetsHit / numTargets : 1);

    protected override void CreateWidgets() => _counter = Hud.leftSlot.Add(new GoalCounter(AssetProvider.GetItemSprite(Item.Target)));

    protected override void OnStartMode()
    {
        LoadPosition(GameState.CurrentLevel);
        (numTargetsHit, numTargets) = (0, Board.GetNumTargets());
        _counter.Show(numTargetsHit, numTargets);
        OpenInput();
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        // One move can add several hits.
        numTargetsHit += (await TargetHits.Play(piece, newX, newY)).Count;
        _counter.Show(numTargetsHit, numTargets);
        if (numTargetsHit >= numTargets)
            Success();
    }

    protected override void OnLose() => LoseWith(numTargetsHit, numTargets);
}
