/*
 * Shows the panels that end a level and lets the player choose a promotion piece. The result
 * panels are filled and then left either through ExitToMap or through CompleteReplayButton, which
 * restarts the package; Game also closes them whenever it lays out a stage. A promotion spans two
 * calls that share _promotionTaskSource: PromotePieceAsync opens the panel and returns a task, and
 * PromotionChoose completes that task from the clicked button.
 */
using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Hud;
using Quillex.Progress;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Flow;

/// <summary>The result panels, and the choice of a promotion.</summary>
public sealed partial class GameButtons
{
    /// <summary>
    /// Reaching this many stars in a time trial counts as perfect, which hides the replay button
    /// and can raise the player's level.
    /// </summary>
    public const int TimeTrialStars = 10;

    public Node levelClearedPanel = null!, levelClearedHideButton = null!;
    public Label levelClearedText = null!;
    public StarRow levelClearedStars = null!;

    public Node timeTrialFinishedPanel = null!, timeTrialFinishedReplayButton = null!;
    public Label timeTrialFinishedText = null!;
    public StarRow timeTrialStars = null!;

    public LevelFailPanel levelFailed = null!;
    public Picture failedMonster = null!;
    public BlitzFinishedPanel blitzFinishedPanel = null!;

    public Node promotionPanel = null!;

    /// <summary>By kind.</summary>
    public Dictionary<string, Picture> promotionImages = [];

    /// <summary>
    /// Indexed by package: package 2 shows "splitter", and an index past the end, such as 7, falls
    /// back to "sleepy".
    /// </summary>
    private static readonly string[] FailMonsters = ["sleepy", "hopper", "splitter", "alien", "buzzer", "jelly", "dragon"];

    /// <summary>
    /// Set while a promotion waits for its choice; PromotionChoose clears it when it accepts one.
    /// </summary>
    private TaskCompletionSource<string>? _promotionTaskSource;

    /// <param name="text">A key of the translations.</param>
    public void ShowLevelClearedPanel(int numStars, string text, bool showPanelHideButton)
    {
        levelClearedText.Localize(text);
        levelClearedHideButton.Active = showPanelHideButton;
        levelClearedPanel.Show();
        levelClearedStars.Award(numStars);
        Sounds.Play(Sounds.winTestSound);
        PieceSlider.Current?.UpdateSlider();
    }

    /// <summary>Lets the child look at the final position.</summary>
    public void ShowLevelAfterClearing()
    {
        CloseLevelClearedPanel();
        Board.RemoveAllCages();
    }

    public void CloseLevelClearedPanel() => levelClearedPanel.Hide();

    /// <summary>
    /// Game.LoadPanels calls this for each stage it lays out, so it must also work when no panel is
    /// open.
    /// </summary>
    public void CloseResultPanels()
    {
        CloseLevelClearedPanel();
        timeTrialFinishedPanel.Hide();
        blitzFinishedPanel.Hide();
        levelFailed.Close();
    }

    public void LevelClearedNextButtonClick() => ExitToMap();

    /// <summary>The replay button of every result panel: the whole package again, from its first stage.</summary>
    public void CompleteReplayButton()
    {
        Sounds.UIClick();
        Game.Instance.RestartPackage();
    }

    /// <summary>The map button of the level-cleared and timed-run panels.</summary>
    public void CompleteMenuButton() => ExitToMap();

    public void LoseMenuButton() => ExitToMap();

    public void LoseReplayButton() => CompleteReplayButton();

    public void TimeTrialFinishedMenuButton() => ExitToMap();

    public void TimeTrialFinishedReplayButton() => CompleteReplayButton();

    public void ShowBlitzFinishedPanel(int numberOfStars) => blitzFinishedPanel.Show(numberOfStars);

    /// <summary>Shows the opponent who won, or else the package's monster.</summary>
    public void LoseLoad(bool isDraw)
    {
        // Opponent pictures repeat after ten packages: package 12 gives index 2, which is picture
        // 3.
        failedMonster.Sprite = GameState.CurrentWorld == Globals.PlayChessWorldIndex
            ? Sprites.GetOpponent(GameState.CurrentPackage)
            : new Sprite("monsters/" + (FailMonsters.ElementAtOrDefault(GameState.CurrentPackage) ?? FailMonsters[0]));
        levelFailed.Show(isDraw);
    }

    public void EndTimeTrialMode()
    {
        var isPerfect = Game.numStars >= TimeTrialStars;
        timeTrialFinishedText.Localize(isPerfect ? "time trial finished great" : "time trial finished try again");
        timeTrialFinishedReplayButton.Active = !isPerfect;
        timeTrialFinishedPanel.Show();
        timeTrialStars.Award(Game.numStars);
        if (!isPerfect)
            return;

        Sounds.Play(Sounds.winTestSound);
        // Only a package at or beyond the recorded level advances it, and by one: with level 3, a
        // perfect package 3 gives 4, while replaying package 2 changes and saves nothing.
        if (GameState.CurrentPackage >= CurrentUser.Record.currentLevel)
        {
            CurrentUser.Record.currentLevel++;
            SaveLoad.Save();
        }
    }

    /// <summary>Ends with the chosen letter: "q", "r", "b" or "n".</summary>
    public Task<string> PromotePieceAsync()
    {
        // Refreshed at each opening, because GetPiece reads the piece set from the current save.
        foreach (var (kind, image) in promotionImages)
            image.Sprite = Sprites.GetPiece(Sides.White, kind);
        promotionPanel.Show();
        return (_promotionTaskSource = new TaskCompletionSource<string>()).Task;
    }

    public void PromotionChoose(string piece)
    {
        Sounds.UIClick();
        // A refused choice returns before the task source is touched, so the panel stays open and
        // the waiting move goes on waiting while the queen wobbles as a hint.
        if (Mode.CanOnlyQueenPromote && piece != "q")
        {
            Sounds.Play(Sounds.soundLastSecond);
            promotionImages[Kinds.Queen].Wobble(15, 0.5f);
            return;
        }

        // The field is cleared and the panel hidden before the result is set, since setting it may
        // run the waiting code at once, and that code could ask for another promotion.
        var waiting = _promotionTaskSource;
        _promotionTaskSource = null;
        promotionPanel.Hide();
        // With no choice pending, waiting is null and the comparison is true, so a stray click is
        // logged instead of throwing.
        if (waiting?.TrySetResult(piece) != true)
            AppLogger.LogError($"Error setting result to {piece} in PromotionChoose");
    }
}
