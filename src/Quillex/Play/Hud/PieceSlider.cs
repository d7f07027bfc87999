/*
 * Shows the current piece as a handle riding a bar towards the next piece. UpdateSlider reads the
 * target share and refreshes the sprites, and OnLateFrame then moves the bar to that target and
 * the handle with it.
 */
using Quillex.Catalogue;
using Quillex.Play.Effects;
using Quillex.Progress;
using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>The way from the user's piece rank to the next, on the panel of a cleared level.</summary>
public sealed class PieceSlider : Singleton<PieceSlider>
{
    private const float Width = 440, ShareASecond = 0.1f, PieceSize = 96;

    private readonly ProgressBar sliderObject = Ui.ProgressBar(Width, 40);
    private readonly Picture handle = Ui.Image(null, PieceSize), target = Ui.Image(null, PieceSize);
    /// <summary>
    /// No rank matches -1, so the first update always takes the rank-change path.
    /// </summary>
    private int numPiece = -1;
    private float animValue;

    public PieceSlider() => this.Sized(Width + PieceSize, PieceSize + 14).With(sliderObject.At(-30, -14), target.Pin(Anchor.Right), handle);

    public void UpdateSprites()
    {
        var rank = CurrentUser.Record.GetNumPiece();
        // A new rank starts from an empty bar, so the fill does not run backwards from the old
        // rank's share.
        if (rank != numPiece)
            (sliderObject.Fraction, numPiece) = (0, rank);

        handle.Sprite = Sprites.GetPiece(Sides.White, Kinds.All[rank]);
        // The last rank has no next piece; the check also guards the index below.
        target.Node.Active = rank + 1 < Kinds.All.Count;
        if (target.Node.Active)
            target.Sprite = Sprites.GetPiece(Sides.White, Kinds.All[rank + 1]);
    }

    public void UpdateSlider()
    {
        animValue = CurrentUser.Record.GetPercentToNextPiece();
        UpdateSprites();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        UpdateSlider();
        // Jumps to the stored share on creation, so only later changes are animated.
        sliderObject.Fraction = animValue;
    }

    protected override void OnLateFrame()
    {
        // Moves a tenth of the bar per second: from 0.2 to 0.5 takes 3 seconds.
        sliderObject.Fraction = Motion.Towards(sliderObject.Fraction, animValue, ShareASecond * Clock.Delta);
        // Travel is 380 wide, so the handle runs from 190 left of the bar's position to 190 right
        // of it.
        handle.Node.Position = new Vector2(sliderObject.Node.Position.X + (sliderObject.Fraction - 0.5f) * (Width - 60), 8);
    }
}
