using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Eating;

/// <summary>A timed run of balloons that float up and down their columns; the piece pops them by touching them.</summary>
public sealed class EatAllBalloon : BlitzMode
{
    private int _numBalloons, _balloonsPopped, _totalBalloonsPopped;

    /// <summary>The piece stays put while the child aims, so the balloons cannot be swept up by a drag.</summary>
    public override bool UseDragGuidePlaceholder => true;

    public override bool DoItemsSlideMove => true;

    protected override int FinalScore => _totalBalloonsPopped;

    public override void OnItemEaten(Piece piece, MovingItem item)
    {
        if (item.IsBeingRemoved)
            return;

        Hud.blitzStars.AddStar(item.Sprite);
        ParticleManager.CreateTakePieceParticle(item.Node.Position, item.HitSound);
        item.RemoveThis();
        Vibrations.MediumFeedback();
        (_balloonsPopped, _totalBalloonsPopped) = (_balloonsPopped + 1, _totalBalloonsPopped + 1);
        if (_balloonsPopped == _numBalloons)
            Game.Run(() => SucceedWhenLanded(piece));
    }

    protected override void OnStartMode()
    {
        base.OnStartMode();
        Hud.helpButton.Hide();
        Hud.retryButton.Show();
    }

    protected override void CreateNextProblem(bool isRestart)
    {
        LoadPosition(ProblemIndex);
        (_balloonsPopped, _numBalloons) = (0, Board.movingObjects.Count);
        OpenInput();
    }

    protected override Task PieceMoved(Piece piece, int newX, int newY) => MoveAndPromote(piece, newX, newY);

    protected override void AddStar() { }

    /// <summary>The next position waits for the piece to land, so that it is not swept away in mid-flight.</summary>
    private async Task SucceedWhenLanded(Piece piece)
    {
        await Game.Stage.Until(() => !piece.IsAnimated || piece.IsBeingRemoved);
        if (!piece.IsBeingRemoved)
            Success();
    }
}
