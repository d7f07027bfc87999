/*
 * Stretches a bolt between two cells, grows it, holds it, shrinks it and destroys its node.
 * Creation starts Flash, which holds the input to its end and schedules a blink of the attacked
 * piece beside its own animation.
 */
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Effects;

/// <summary>The bolt from an attacker to what it attacks. The board takes no input while it is shown.</summary>
public sealed class ParticleRayCheck(Attack attack) : Component
{
    private const float GrowSeconds = 0.1f, HoldSeconds = 0.4f, BlinkDelay = 0.25f;

    // The bolt's picture is this wide for its length.
    private const float Slimness = 0.375f;

    protected override void OnCreated() => Flash().Forget();

    private async Task Flash()
    {
        // Released when Flash ends, by an exception too.
        using var hold = Game.HoldInput();
        var (from, to) = (CellCoordinates.GetCellPosition(attack.X, attack.Y), CellCoordinates.GetCellPosition(attack.TargetX, attack.TargetY));
        var (way, cell) = (to - from, CellCoordinates.CellSize);
        var length = way.Length() / cell;

        Node.Position = (from + to) / 2;
        // The bolt's picture points up when unrotated: an attack straight up has an angle of 90
        // and so gets rotation 0.
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90;
        Node.Scale = Vector2.Zero;
        // Length is counted in cells. A knight's check is about 2.24 cells long but stays 0.375
        // wide, as the clamp stops at 1.
        Node.Add(new Picture(new Sprite("effects/bolt"), Fit.Stretch).Sized(Slimness * cell * Math.Clamp(length, 0.7f, 1), length * cell));
        ParticleManager.Burst(ParticleStyles.Check, to, Sounds.checkSound);
        // Falls within the hold, which lasts from 0.1 to 0.5 seconds, and is dropped if the stage
        // is replaced first.
        _ = Game.Stage.After(BlinkDelay, BlinkAttacked);

        await Node.ScaleTo(1, GrowSeconds, Ease.OutSine);
        await Lifetime.Wait(HoldSeconds);
        await Node.ScaleTo(0, GrowSeconds, Ease.InSine);
        Node.Destroy();
    }

    private void BlinkAttacked()
    {
        if (GameState.CurrentGameModeName != ModeNames.PuzzlesFast)
            Board.GetPiece(attack.TargetX, attack.TargetY)?.Blink(1, displayFinger: false);
    }
}
