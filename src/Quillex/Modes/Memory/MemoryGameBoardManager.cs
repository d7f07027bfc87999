using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;

namespace Quillex.Modes.Memory;

/// <summary>Deals the memory cards face down onto the board, one after another, and passes their taps to the mode.</summary>
public sealed class MemoryGameBoardManager : Singleton<MemoryGameBoardManager>
{
    /// <summary>Six pieces and the six values they are worth.</summary>
    public static readonly IReadOnlyList<MemoryCardData> Deck =
    [
        new(Kinds.Pawn, 1), new(Kinds.Bishop, 3), new(Kinds.Knight, 3), new(Kinds.Rook, 5), new(Kinds.Queen, 9), new(Kinds.King, 100),
        .. new[] { 1, 3, 3, 5, 9, 100 }.Select(value => new MemoryCardData(MemoryGameCard.ValueType, value)),
    ];

    private const float CardAppearDelay = 0.1f, StartDelay = 1;

    public static void CardSelected(MemoryGameCard card)
    {
        if (GameState.CurrentGameMode is MemoryGame game)
            game.CardSelected(card);
    }

    /// <summary>The deal belongs to the stage, so that a restart drops a deal under way along with its cards.</summary>
    public void InitializeBoard() => Game.Run(async () =>
    {
        MemoryGame.CanSelectCards = false;
        ValuePanel.Current?.Node.Show();

        var freeCells = Board.Cells.ToList();
        if (freeCells.Count < Deck.Count)
            throw new UnplayableLevelException($"its board has room for {freeCells.Count} of the {Deck.Count} cards");

        foreach (var entry in Deck)
        {
            var (x, y) = freeCells[Chance.Range(0, freeCells.Count)];
            freeCells.Remove((x, y));
            var sprite = entry.Type == MemoryGameCard.ValueType ? Sprites.GetValue(entry.Value) : Sprites.GetPiece(Sides.White, entry.Type);
            Board.Instance.Node.Add(new MemoryGameCard()).Initialize(sprite, entry.Value, entry.Type, x, y);
            await Game.Stage.Wait(CardAppearDelay);
        }

        await Game.Stage.Wait(StartDelay);
        MemoryGame.CanSelectCards = true;
    });
}
