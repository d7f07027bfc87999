/*
 * Plays the memory game and checks which cards pair, what a restart leaves behind and how a change
 * of piece set shows. The properties at the top read live state from the board and the game, so
 * they need an open game and follow it as it runs. Card and Value pick a card by its picture or
 * its number, and Turn taps it and waits for the game to settle. Cards cannot be turned during the
 * deal, so the tests wait for MemoryGame.CanSelectCards before turning one.
 */
using Quillex.Catalogue;
using Quillex.Foundation.Utils;
using Quillex.Modes.Memory;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Progress;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Modes;

public sealed class MemoryGameTests
{
    /// <summary>
    /// Queried anew at each access, without the cards already on their way out, so an index holds
    /// good only until the board changes.
    /// </summary>
    private static List<MemoryGameCard> Cards => [.. Board.Instance.Node.GetAll<MemoryGameCard>().Where(card => !card.IsBeingRemoved)];

    private static int Pairs => Game.Instance.blitzCounter.Value;

    [Fact]
    public void Six_pairs_of_a_piece_and_its_value_win_and_nothing_else_pairs()
    {
        using var game = WithPackage(Stage("MemoryGame", "4/4/4/4"));
        game.WaitUntil(() => Cards.Count == 1);
        game.Tap(Cards[0]);
        Assert.False(Cards[0].IsRevealed);

        game.WaitUntil(() => MemoryGame.CanSelectCards, "the deal");
        Assert.Equal(12, Cards.Count);

        // The first card of a pair stays open when tapped again.
        Turn(game, Card(Kinds.Bishop));
        Turn(game, Card(Kinds.Bishop));
        Assert.True(Card(Kinds.Bishop).IsRevealed);

        // Bishop and knight are both worth 3, yet two pieces make no pair; neither do the two
        // values 1 and 5.
        Turn(game, Card(Kinds.Knight));
        Assert.Equal(0, Pairs);
        Turn(game, Value(1));
        Turn(game, Value(5));
        Assert.Equal(0, Pairs);
        game.WaitUntil(() => Cards.All(card => !card.IsRevealed), "the cards to close");

        Turn(game, Card(Kinds.Pawn));
        Turn(game, Value(1));
        Assert.Equal(1, Pairs);

        // A pair once found takes no taps: it cannot be counted again.
        Turn(game, Card(Kinds.Pawn));
        Turn(game, Value(1));
        Assert.Equal(1, Pairs);

        foreach (var (kind, value) in (IEnumerable<(string, int)>)[(Kinds.Bishop, 3), (Kinds.Knight, 3), (Kinds.Rook, 5), (Kinds.Queen, 9)])
        {
            Turn(game, Card(kind));
            // Two cards show a 3, so matched ones are skipped: the bishop takes one and the knight
            // must get the other.
            Turn(game, Cards.First(card => card is { Type: MemoryGameCard.ValueType, IsMatched: false } && card.Value == value));
        }

        Assert.Equal(5, Pairs);
        Assert.DoesNotContain("effects/level-finish", game.SoundsPlayed);
        Turn(game, Card(Kinds.King));
        // Tapped directly, because Turn would wait for cards to be selectable again, and after the
        // last pair they are not.
        game.Tap(Value(100));
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.Equal(6, Pairs);
        Assert.Equal(3, game.SavedPackage.test);
        Assert.Contains(game.SoundsPlayed, name => name.StartsWith("effects/puzzle-finish"));

        game.Wait(1);
        Assert.False(MemoryGame.CanSelectCards);
        game.Press("next");
        game.WaitForScene(Scenes.map);
    }

    [Fact]
    public void A_restart_during_the_deal_deals_afresh()
    {
        using var game = WithPackage(Stage("MemoryGame", "4/4/4/4"));
        game.WaitUntil(() => Cards.Count == 5);
        game.Press("pause");
        game.Press("replay");
        game.WaitUntil(() => MemoryGame.CanSelectCards, "the new deal");
        game.Wait(2);

        Assert.Equal(12, Cards.Count);
        // Counted without the filter in Cards, so a card of the broken-off deal that is still
        // being removed would show here.
        Assert.Equal(12, Board.Instance.Node.GetAll<MemoryGameCard>().Count());
        Assert.Equal(12, Cards.Select(card => card.Node.Position).Distinct().Count());
    }

    [Fact]
    public void A_new_piece_set_reaches_the_piece_cards_and_the_legend_but_not_the_coins()
    {
        using var game = WithPackage(Stage("MemoryGame", "4/4/4/4"));
        game.WaitUntil(() => MemoryGame.CanSelectCards, "the deal");
        Turn(game, Card(Kinds.Rook));
        // ToList reads the sprites now; a lazy query would run after the change and compare the
        // coin with itself.
        var coin = Value(5).Node.Descendants().Select(node => node.Get<Picture>()?.Sprite).ToList();

        SettingsInLevel.ChoosePieceSet(game, PieceType.ClassicComplex);

        var shown = Sprites.GetPiece(Sides.White, Kinds.Rook, PieceType.ClassicComplex);
        Assert.Contains(shown, Pictures(Card(Kinds.Rook)));
        Assert.Contains(shown, Pictures(ValuePanel.Instance));
        Assert.Equal(coin, Value(5).Node.Descendants().Select(node => node.Get<Picture>()?.Sprite));
    }

    /// <summary>
    /// Finds a card by the sprite it holds, which works face down too; Single fails if two cards
    /// carry the same piece.
    /// </summary>
    private static MemoryGameCard Card(string kind) => Cards.Single(card =>
        card.Type == MemoryGameCard.PieceType && Pictures(card).Contains(Sprites.GetPiece(Sides.White, kind)));

    private static MemoryGameCard Value(int value) => Cards.First(card => card.Type == MemoryGameCard.ValueType && card.Value == value);

    private static IEnumerable<Sprite?> Pictures(Component component) => component.Node.Descendants().Select(node => node.Get<Picture>()?.Sprite);

    /// <summary>Taps a card as soon as cards may be turned, and waits until they may be again.</summary>
    private static void Turn(TestGame game, MemoryGameCard card)
    {
        game.WaitUntil(() => MemoryGame.CanSelectCards, "cards to be open for a tap");
        game.Tap(card);
        // Gives the tap time to take effect, or the wait below could be met by the state from
        // before it.
        game.Wait(0.1f);
        game.WaitUntil(() => MemoryGame.CanSelectCards, "the turned card");
    }
}
