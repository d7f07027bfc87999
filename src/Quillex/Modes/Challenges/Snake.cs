using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Objects;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Challenges;

/// <summary>Eat the ball: every ball eaten is replaced by a new one, which hops to another square every few seconds.</summary>
public sealed class Snake : BlitzMode
{
    public const string Ball = "Ball";
    public const float ConsumableGuideSpawnChance = 0.5f;

    /// <summary>World units a second, and how high a hop rises, in cells.</summary>
    public const float HopSpeed = 10, HopHeight = 0.6f;

    /// <summary>Seconds between a ball's hops, both ends possible.</summary>
    public static readonly (float Lower, float Upper) ConsumableMoveInterval = (2, 6);

    private int _consumableCount;

    protected override int FinalScore => _consumableCount;

    /// <summary>The mode reports no success, so every problem is the package's first position. The score is the run's.</summary>
    protected override void CreateNextProblem(bool isRestart)
    {
        LoadPosition(ProblemIndex);
        OpenInput();
    }

    protected override Task PieceMoved(Piece piece, int newX, int newY)
    {
        var eaten = Board.GetCellObject(newX, newY);
        if (eaten is Item)
            Collect(newX, newY);
        else if (eaten is not null)
            Take(newX, newY);
        Board.MoveCellObject(piece, newX, newY);
        if (eaten is null)
            return Task.CompletedTask;

        _consumableCount++;
        Hud.blitzStars.AddStar((eaten as Item)?.Sprite);
        if ((Chance.Value < ConsumableGuideSpawnChance ? GetEmptyGuideCell(piece) : GetEmptyCell()) is { } cell)
            CreateConsumable(cell);
        return Task.CompletedTask;
    }

    /// <summary>A free square that the piece could reach from where it stands, if there is one.</summary>
    private static (int X, int Y)? GetEmptyGuideCell(Piece piece) =>
        Guide.MovesOf(piece).Shuffle().Cast<(int X, int Y)?>().FirstOrDefault(cell => Board.CellIsFree(cell!.Value.X, cell.Value.Y))
        ?? GetEmptyCell();

    /// <summary>A free square in open ground, with at most one neighbour taken; else any free square; on a full board, none.</summary>
    private static (int X, int Y)? GetEmptyCell()
    {
        var free = Board.GetCellsWith(null);
        var open = free.FindAll(cell => Board.GetNeighborItemCount(cell) <= 1);
        return (open.Count > 0 ? open : free) is { Count: > 0 } cells ? cells.Random() : null;
    }

    private void CreateConsumable((int X, int Y) cell)
    {
        var ball = Board.AddItem(cell.X, cell.Y, Ball, Sides.Black)!;
        Sounds.Play(Sounds.piecePlaceSound);
        Game.Run(() => MoveConsumable(ball));
    }

    /// <summary>Until the ball is eaten or the run ends. The waits stand still under the pause menu.</summary>
    private async Task MoveConsumable(Item ball)
    {
        var stage = Game.Stage;
        while (!IsEnded && !ball.IsBeingRemoved)
        {
            var wait = Chance.Range(ConsumableMoveInterval.Lower, ConsumableMoveInterval.Upper);
            await stage.EachFrame(delta => ball.IsBeingRemoved || (wait -= delta) <= 0);
            if (IsEnded || ball.IsBeingRemoved || GetEmptyCell() is not { } cell)
                continue;

            await Hop(stage, ball, cell);
        }
    }

    /// <summary>The ball takes its new square in the grid at once, and bounces there in an arc.</summary>
    private static async Task Hop(Lifetime stage, Item ball, (int X, int Y) cell)
    {
        var (start, target) = (ball.Node.Position, CellCoordinates.GetCellPosition(cell.X, cell.Y));
        Board.MoveCellObject(ball, cell.X, cell.Y);
        var lift = new Vector2(0, HopHeight * CellCoordinates.CellSize);
        await stage.Animate(Vector2.Distance(start, target) / HopSpeed, Ease.Linear, t =>
        {
            if (!ball.IsBeingRemoved)
                ball.Node.Position = Vector2.Lerp(start, target, t) + lift * MathF.Sin(MathF.PI * t);
        });
        Sounds.Play(ball.HitSound);
        _ = ball.Picture.Squash();
    }
}
