using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Widgets;

namespace Quillex.Modes.Targets;

/// <summary>The child takes pieces until their values add up to the position's goal.</summary>
public sealed class CollectPoints : StageGameMode
{
    private const float ValueRise = 1.2f, ValueSeconds = 0.9f;

    /// <summary>The goal, and what this position has collected so far.</summary>
    public static int numPoints, numPointsCollected;

    private GoalCounter _counter = null!;

    /// <summary>Stars by the share of the goal collected.</summary>
    public static int CalculateStars() => Globals.CalculateStars(numPoints > 0 ? (float)numPointsCollected / numPoints : 1);

    protected override void CreateWidgets() => _counter = Hud.leftSlot.Add(new GoalCounter(Sprites.GetValue(1)));

    protected override void OnStartMode()
    {
        LoadPosition(GameState.CurrentLevel);
        (numPointsCollected, numPoints) = (0, Files.GetNumPoints(GameState.CurrentLevel));
        _counter.Show(numPointsCollected, numPoints);
        OpenInput();
    }

    protected override Task PieceMoved(Piece piece, int newX, int newY)
    {
        // Whatever is not a piece is worth nothing, but is taken all the same.
        var value = Take(newX, newY) is Piece taken ? Globals.GetPieceValue(taken.piece) : 0;
        Board.MoveCellObject(piece, newX, newY);
        if (value > 0)
            ShowValue(newX, newY, value);

        numPointsCollected += value;
        _counter.Show(numPointsCollected, numPoints);
        if (numPointsCollected >= numPoints)
            Success();
        return Task.CompletedTask;
    }

    protected override void OnLose() => LoseWith(numPointsCollected, numPoints);

    /// <summary>The coin of the taken piece's value rises from its cell and fades.</summary>
    private static void ShowValue(int x, int y, int value)
    {
        var at = CellCoordinates.GetCellPosition(x, y);
        var coin = ParticleManager.Instance.Node.Add(new Picture(Sprites.GetValue(value)).Sized(CellCoordinates.CellSize * 0.8f).At(at.X, at.Y));
        coin.PopIn(0.25f);
        coin.MoveTo(at + new Vector2(0, ValueRise), ValueSeconds, Ease.OutSine);
        coin.FadeTo(0, ValueSeconds, Ease.InSine).Then(coin.Node.Destroy);
    }
}
