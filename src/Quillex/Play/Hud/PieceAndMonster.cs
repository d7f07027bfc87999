using Quillex.Play.Effects;

namespace Quillex.Play.Hud;

/// <summary>The opponent who sits beside the board in a game against the computer.</summary>
public sealed class PieceAndMonster : Singleton<PieceAndMonster>
{
    private readonly Picture monster = new();

    public PieceAndMonster() => this.Sized(HudPlate.Width, 280).Hidden().With(
        new Picture(new Sprite("opponents/podium-gold")).Sized(180, 85).Pin(Anchor.Bottom),
        monster.Sized(200, 220).Pin(Anchor.Bottom, 0, 54));

    public void Toggle(bool on) => Node.Active = on;

    public void UpdateMonster()
    {
        monster.Sprite = Sprites.GetOpponent(GameState.CurrentPackage);
        monster.PopIn(seconds: 1, delay: 1);
    }

    /// <summary>The opponent gloats.</summary>
    public void AnimateMonster()
    {
        if (Node.IsShown)
            monster.Wobble(14, 1.5f, swings: 4);
    }

    public void FinishMonster()
    {
        // One tween for the wait and the shrinking, so that the entrance of a new game replaces both.
        var start = monster.Node.Scale;
        monster.Tween(nameof(Node.Scale), 2, Ease.Linear, t => monster.Node.Scale = start * (1 - Ease.InBack(Math.Max(2 * t - 1, 0))))
            .Then(Node.Hide);
    }
}
