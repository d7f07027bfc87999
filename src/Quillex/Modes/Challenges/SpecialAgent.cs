using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Objects;

namespace Quillex.Modes.Challenges;

/// <summary>
/// The White king collects every cup and diamond of a position without stepping where a Black piece attacks.
/// A step into an attack sends him back to his start and costs a mistake; each position cleared is a star.
/// </summary>
public sealed class SpecialAgent : BlitzMode
{
    /// <summary>Of the king's flight back to his start.</summary>
    public const float ReturnSpeed = 5;

    /// <summary>The cups and diamonds left, and the king's square at the start of the position.</summary>
    public static int numCups, originalX, originalY;

    /// <summary>The Black pieces that attack the White king's square, each with that square.</summary>
    public static List<Attack> GetCheck()
    {
        var king = King() ?? throw new UnplayableLevelException("it has no White king");
        return [.. Board.PiecesOf(Sides.Black)
            .Where(guard => Guide.MovesOf(guard).Contains((king.x, king.y)))
            .Select(guard => new Attack(guard.x, guard.y, king.x, king.y))];
    }

    public static bool IsCheck() => GetCheck().Count > 0;

    protected override void OnStartMode()
    {
        Hud.helpButton.Hide();
        Hud.retryButton.Hide();
        base.OnStartMode();
    }

    protected override void CreateNextProblem(bool isRestart)
    {
        LoadPosition(ProblemIndex);
        numCups = Board.All<Item>().Count(IsTreasure);
        var king = King() ?? throw new UnplayableLevelException("it has no White king");
        if (numCups == 0)
            throw new UnplayableLevelException("it has no cup or diamond");

        (originalX, originalY) = (king.x, king.y);
        OpenInput();
    }

    protected override Task PieceMoved(Piece piece, int newX, int newY)
    {
        var guard = Board.GetCellObject(newX, newY);
        if (guard is Item item)
        {
            Collect(newX, newY);
            guard = null;
            if (IsTreasure(item) && --numCups == 0)
            {
                Success();
                return Task.CompletedTask;
            }
        }

        Board.MoveCellObject(piece, newX, newY);
        if (!IsCheck())
        {
            // No one guards the piece that the king stepped on, so he takes it.
            if (guard is not null)
            {
                guard.RemoveThis();
                ParticleManager.CreateTakePieceParticle(newX, newY);
            }

            return Task.CompletedTask;
        }

        ParticleManager.CreateChecks(GetCheck());
        piece.MoveToCellComputer(originalX, originalY, ReturnSpeed).Forget();
        if (guard is not null)
            Board.AddCellObject(guard, newX, newY);
        Hud.Mistake();
        return Task.CompletedTask;
    }

    private static bool IsTreasure(Item item) => item.item is Item.Cup or Item.Diamond;

    private static Piece? King() => Board.PiecesOf(Sides.White).Find(piece => piece.piece == Kinds.King);
}
