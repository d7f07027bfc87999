using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Objects;

namespace Quillex.Modes.Targets;

/// <summary>What one move of the child hits: the target it lands on, and each target that its side now attacks.</summary>
/// <param name="Captured">Whether the piece landed on a target.</param>
/// <param name="Attacked">The targets hit from afar, each once, however many pieces attack it.</param>
public readonly record struct TargetHits(bool Captured, int Attacked)
{
    public int Count => (Captured ? 1 : 0) + Attacked;

    /// <summary>Plays the move on the grid, with its promotion, and takes every target it hits off the board.</summary>
    public static async Task<TargetHits> Play(Piece piece, int newX, int newY)
    {
        var captured = GameMode.Take(newX, newY) is Item { item: Item.Target };
        Board.MoveCellObject(piece, newX, newY);
        await ChessMoves.Promotion(piece, newY);

        // A king in check is no target: it stays, and no bolt points at it.
        var attacks = Guide.GetCheck().Where(attack => IsTarget(attack.TargetX, attack.TargetY)).ToList();
        ParticleManager.CreateChecks(attacks);
        var attacked = attacks.Select(attack => (attack.TargetX, attack.TargetY)).Distinct().ToList();
        foreach (var (x, y) in attacked)
            Board.RemoveCellObject(x, y);
        return new TargetHits(captured, attacked.Count);
    }

    private static bool IsTarget(int x, int y) => Board.GetCellObject(x, y) is Item { item: Item.Target };
}
