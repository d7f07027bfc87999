using Quillex.Catalogue;
using Quillex.Play.Flow;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Memory;

/// <summary>Memory cards that teach what the pieces are worth: a piece and its value make a pair, and six pairs win.</summary>
public sealed class MemoryGame : GameMode
{
    public const float REVEAL_DELAY = 0.5f, MATCH_DELAY = 0.5f;
    public const int GOAL_SCORE = 6;

    private MemoryGameCard? _cardSelected;
    private int _matchesMade;

    /// <summary>Whether a card may be turned now: not while the cards are dealt, a turned pair is shown, or after the win.</summary>
    public static bool CanSelectCards { get; set; }

    private bool IsWon => _matchesMade >= GOAL_SCORE;

    /// <summary>Turns a card; the second of a pair is judged after both have been seen for a moment.</summary>
    public void CardSelected(MemoryGameCard card) => Game.Run(async () =>
    {
        // An open card stays open: tapping it again, or a matched one, would let one pair count twice.
        if (card == _cardSelected || card.IsMatched || card.IsBeingRemoved)
            return;

        CanSelectCards = false;
        card.Reveal();
        Sounds.UIClick();
        await Wait(REVEAL_DELAY);
        if (_cardSelected is not { } first)
        {
            (_cardSelected, CanSelectCards) = (card, true);
            return;
        }

        await Wait(MATCH_DELAY);
        if (first.Value == card.Value && first.Type != card.Type)
            CorrectMatch(first, card);
        else
            WrongMatch(first, card);
        (_cardSelected, CanSelectCards) = (null, !IsWon);
    });

    protected override void CreateWidgets()
    {
        Hud.boardSlot.Add(new MemoryGameBoardManager());
        Hud.leftSlot.Add(new ValuePanel());
    }

    protected override void OnStartMode()
    {
        LoadPosition(0);
        Hud.puzzleDisplay.Hide();
        Hud.helpButton.Hide();
        Hud.blitzCounter.ResetCounter();
        Hud.blitzCounter.Show();
        OpenInput();

        // The package is one stage, which is under way.
        (_cardSelected, _matchesMade, CanSelectCards, GameState.StageIndex) = (null, 0, true, 1);
        MemoryGameBoardManager.Instance.InitializeBoard();
    }

    private void CorrectMatch(MemoryGameCard card1, MemoryGameCard card2)
    {
        card1.Success();
        card2.Success();
        _matchesMade++;
        Hud.blitzCounter.AddToCounter();
        if (IsWon)
        {
            CanSelectCards = false;
            Win();
        }

        Sounds.WinSound(isLast: IsWon);
    }

    private static void WrongMatch(MemoryGameCard card1, MemoryGameCard card2)
    {
        card1.Hide();
        card2.Hide();
    }

    private void Win()
    {
        Hud.testTimer.Pause();
        Celebrate();
    }
}
