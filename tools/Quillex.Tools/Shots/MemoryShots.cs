/*
 * Shoots the memory game while it deals, then opens a pawn, the card of value 1 that matches it,
 * and a queen. Cards can be tapped only once selection is allowed, so the run waits for that
 * first.
 */
using Quillex.Modes.Memory;
using Quillex.Play.Boards;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>The memory cards: dealt, one pair open, and the legend beside them.</summary>
public sealed class MemoryShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        game.OpenMode(nameof(MemoryGame));
        studio.Shoot(game, "memory-dealing", settleSeconds: 0.5f);
        game.WaitUntil(() => MemoryGame.CanSelectCards, "the deal");

        // Cards are found by type and value instead of by place, so the taps do not depend on how
        // they were dealt.
        var cards = Board.Instance.Node.GetAll<MemoryGameCard>().ToList();
        var pawn = cards.Find(card => card is { Type: MemoryGameCard.PieceType, Value: 1 })!;
        var one = cards.Find(card => card is { Type: MemoryGameCard.ValueType, Value: 1 })!;
        var queen = cards.Find(card => card is { Type: MemoryGameCard.PieceType, Value: 9 })!;
        game.Tap(pawn);
        game.WaitUntil(() => MemoryGame.CanSelectCards);
        game.Tap(one);
        game.Wait(1.2f);
        game.Tap(queen);
        studio.Shoot(game, "memory-pair", settleSeconds: 0.4f);
    }
}
