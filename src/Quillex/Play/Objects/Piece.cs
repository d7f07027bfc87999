using Quillex.Catalogue;
using Quillex.Foundation.Services;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Hud;
using Quillex.Widgets;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Objects;

/// <summary>A chess piece, and its three kinds of move: the child's, the computer's, and the way back to its cell.</summary>
public sealed partial class Piece : CellObject
{
    private const float FingerDelay = 2, BlinksASecond = 2;

    /// <summary>The kind.</summary>
    public string piece = Kinds.Pawn;

    private readonly PieceDragEffect dragEffect;
    private Lifetime? _blinking;

    public Piece() => dragEffect = this.Having(new ContactBox(0.5f)).Node.Attach(new PieceDragEffect());

    private static MovementSettings Speeds => RemoteConfig.Movement;

    /// <summary>The kind that a letter of either case names; empty for any other character.</summary>
    public static string GetPieceFromChar(char c) => Globals.AsciiCodeToPiece.GetValueOrDefault(c, "");

    public void ChangePiece(string kind)
    {
        piece = kind;
        ChangeSprite();
        Picture.PopIn();
    }

    public Task MoveToCellHuman(int x, int y) => MoveToCellHuman(x, y, Speeds.HumanSpeed);

    /// <summary>The child's move: the mode judges it, and after its animation updates the grid. No input is taken meanwhile.</summary>
    public async Task MoveToCellHuman(int x, int y, float speed)
    {
        using var hold = Game.HoldInput();
        var stage = Game.Stage;
        Guide.CleanGuide();
        SourceSquareIndicator.Instance.Unset();
        dragEffect.PlayDragEffect(isComputer: false);

        if ((x, y) != (this.x, this.y))
        {
            if (!Game.Instance.IsPieceMovedRight(this, x, y))
            {
                Game.Instance.Mistake();
            }
            else
            {
                MoveMarks.Clear();
                await MoveToCellAnimation(speed, x, y);

                // A move that lands after its stage has ended does not count, and goes back.
                if (!stage.HasEnded)
                {
                    await Game.Instance.PieceMoved(this, x, y);
                    return;
                }
            }
        }

        await MoveToCellAnimation(speed, this.x, this.y);
    }

    /// <summary>A computer's or a script's move: the grid changes at once, and a captured object goes when the piece arrives.</summary>
    /// <param name="speed">0 for the configured speed.</param>
    public async Task MoveToCellComputer(int x, int y, float speed = 0)
    {
        var stage = Game.Stage;
        var pieceEaten = Board.GetCellObject(x, Game.isEnPassant ? this.y : y);
        Game.isEnPassant = false;
        if (pieceEaten == this)
            pieceEaten = null;
        if (pieceEaten is not null)
            Board.Vacate(pieceEaten);
        Board.MoveCellObject(this, x, y);

        dragEffect.PlayDragEffect(isComputer: color == Sides.Black);
        try
        {
            await MoveToCellAnimation(speed > 0 ? speed : Speeds.ComputerSpeed, x, y);
            if (pieceEaten is not null)
                ShowCapture(pieceEaten);
        }
        finally
        {
            pieceEaten?.RemoveThis();
        }

        stage.Token.ThrowIfCancellationRequested();
    }

    /// <summary>Carries the picture to a cell, or back to the tray, and keeps the input closed on the way.</summary>
    public async Task MoveToCellAnimation(float speed, int x, int y)
    {
        using var hold = Game.HoldInput();
        var target = x < 0 && y < 0 ? _pickUpPosition : CellCoordinates.GetCellPosition(x, y);
        var distance = Vector2.Distance(Node.Position, target);
        var travels = distance > 0 || _isFloating;
        var seconds = distance / (4 * Board.NormalizeToSize(speed));

        (Node.Layer, _isFloating) = (SortingLayers.PiecesAnimator, false);
        _ = Node.ScaleTo(1, seconds, Ease.InSine);
        await Glide(target, seconds);

        Node.Layer = IsOnTray ? SortingLayers.PiecesAnimator : SortingLayers.Pieces;
        dragEffect.StopDragEffect();
        if (travels)
        {
            Sounds.Play(Sounds.dropSound);
            _ = Picture.Squash();
        }
    }

    /// <summary>Draws the eye to this piece for a while; the finger joins in if the child still has not touched it.</summary>
    public void Blink(float time, bool displayFinger)
    {
        BlinkEnd();
        _blinking = new Lifetime(Removal);
        _blinking.Forever(seconds => Picture.Node.Opacity = 1 - 0.45f * Ease.InOutSine(seconds * BlinksASecond * 2));
        _blinking.After(time, BlinkEnd);
        if (displayFinger)
            _blinking.After(FingerDelay, () => Game.Instance.finger.PointAt(Node));
    }

    public void BlinkEnd()
    {
        if (_blinking is null)
            return;

        _blinking.End();
        (_blinking, Picture.Node.Opacity) = (null, 1);
        Game.Current?.finger.Node.Hide();
    }

    protected override void ChangeSprite() => Sprite = Sprites.GetPiece(color, piece);

    protected override void OnRemoved()
    {
        base.OnRemoved();
        BlinkEnd();
        EndDrag();
        dragEffect.StopDragEffect();
    }

    private static void ShowCapture(CellObject pieceEaten)
    {
        ParticleManager.CreateTakePieceParticle(pieceEaten.x, pieceEaten.y);
        PieceAndMonster.Instance.AnimateMonster();
    }
}
