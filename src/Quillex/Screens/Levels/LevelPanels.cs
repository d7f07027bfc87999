/*
 * Builds the dialogs for promotion, a cleared level, a finished time trial or blitz, a failed
 * level and the pause. Each builder wires its buttons to handlers and stores in GameButtons the
 * nodes that have to be reached later, so calling All also fills those fields. The list is built
 * at once and not on enumeration, so every dialog exists when All returns. The blitz and failure
 * dialogs carry a component of their own, and that component is what the list and the field hold.
 */
using Quillex.Catalogue;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Widgets;

namespace Quillex.Screens.Levels;

/// <summary>The panels that open over a level.</summary>
public static class LevelPanels
{
    private const float ChoiceSize = 150;

    /// <summary>In the order they lie on each other; the pause menu can open over any of them.</summary>
    public static IEnumerable<IElement> All(GameButtons buttons) =>
    [
        buttons.promotionPanel = Promotion(buttons),
        buttons.levelClearedPanel = Cleared(buttons),
        buttons.timeTrialFinishedPanel = TimeTrialFinished(buttons),
        buttons.blitzFinishedPanel = BlitzFinished(buttons),
        buttons.levelFailed = Failed(buttons),
        buttons.levelPaused = PauseMenu(buttons).Having(new PausesGame()),
    ];

    /// <summary>
    /// IsBoardEditor is read once, while the menu is built, so it must be settled by then. Both
    /// variants call the same handler; only the caption and the icon differ.
    /// </summary>
    private static Node PauseMenu(GameButtons buttons) => Ui.Dialog("paused",
        Ui.Button("continue", Icons.Play, Palette.Go, buttons.PauseContinueButton),
        Ui.Button("replay", Icons.Retry, Palette.Warm, buttons.PauseReplayButton),
        GameButtons.IsBoardEditor
            ? Ui.Button("to the courses", Icons.Home, Palette.Calm, buttons.PauseLevelsButton)
            : Ui.Button("levels", Icons.Map, Palette.Calm, buttons.PauseLevelsButton),
        Ui.Row(Ui.Gap,
            Ui.IconButton(Icons.SignOut, Palette.Muted, buttons.PauseSignOutButton, 100)));

    /// <summary>
    /// Each letter becomes a tile, in the order queen, rook, bishop, knight, and each tile's
    /// handler passes its own letter on as a string, such as "q".
    /// </summary>
    private static Node Promotion(GameButtons buttons) => Ui.Dialog("choose a piece", Ui.Row(Ui.Gap, "qrbn".Select(letter =>
    {
        var kind = Piece.GetPieceFromChar(letter);
        // The image starts without a sprite and is kept under the piece's kind, so that the
        // picture can be set later.
        var tile = Ui.Slab(Palette.Calm, 40).Sized(200, 220).With(buttons.promotionImages[kind] = Ui.Image(null, 176).At(0, 8));
        return Ui.Pressable(kind, tile, () => buttons.PromotionChoose($"{letter}"));
    })));

    /// <summary>
    /// The title is a blank label kept in a field, not a fixed key as in the pause menu, so its
    /// words can be set after the dialog is built.
    /// </summary>
    private static Node Cleared(GameButtons buttons) => Ui.Dialog(buttons.levelClearedText = Ui.BoldWords(""),
        buttons.levelClearedStars = new StarRow(Globals.MaxLevelStars, 180, Globals.MaxLevelStars),
        new PieceSlider(),
        Ui.Row(Ui.Gap,
            buttons.levelClearedHideButton = Ui.IconButton(Icons.Eye, Palette.Royal, buttons.ShowLevelAfterClearing),
            Replay(buttons.CompleteReplayButton, Ui.IconButtonSize),
            Ui.IconButton(Icons.Next, Palette.Go, buttons.LevelClearedNextButtonClick, Ui.LargeButtonSize)));

    /// <summary>
    /// Two members differ only in their first letter: the lower-case one is the field that keeps
    /// the button, the upper-case one the handler it calls.
    /// </summary>
    private static Node TimeTrialFinished(GameButtons buttons) => Ui.Dialog(buttons.timeTrialFinishedText = Ui.BoldWords(""),
        buttons.timeTrialStars = new StarRow(GameButtons.TimeTrialStars, 112, 5),
        Ui.Row(Ui.Gap * 2,
            buttons.timeTrialFinishedReplayButton = Replay(buttons.TimeTrialFinishedReplayButton),
            ToMap(buttons.TimeTrialFinishedMenuButton, Palette.Go)));

    private static BlitzFinishedPanel BlitzFinished(GameButtons buttons)
    {
        // Made before the dialog, because the number label and the hide button are stored in it
        // and the hide button calls it. Attaching it at the end gives back the panel, not the
        // dialog.
        var panel = new BlitzFinishedPanel();
        return Ui.Dialog("Well Done!",
            new Node().Sized(Ui.ButtonWidth, 260).With(
                Ui.Image(Art.Glow, 340).At(-150, 0),
                Ui.Image(GlobalAssets.ActiveStar, 220).At(-150, 0),
                panel.numberText = Ui.BoldWords("", 150).Sized(290, 190).At(130, -6)),
            Ui.Row(Ui.Gap * 2,
                panel.hideButton = Ui.IconButton(Icons.Eye, Palette.Royal, panel.HidePanelAndShowLevel).Hidden(),
                Replay(buttons.CompleteReplayButton),
                ToMap(buttons.CompleteMenuButton, Palette.Go))).Attach(panel);
    }

    private static LevelFailPanel Failed(GameButtons buttons)
    {
        // The texts for a loss and a draw are both placed in the dialog and neither is hidden
        // here, so the choice between them is made through these two fields.
        var panel = new LevelFailPanel();
        return Ui.Dialog("good try",
            buttons.failedMonster = Ui.Image(null, 280),
            panel.loseText = Ui.Text("level failed").Sized(Ui.ButtonWidth, 110),
            panel.drawText = Ui.Text("level drawn").Sized(Ui.ButtonWidth, 110),
            Ui.Row(Ui.Gap * 2, ToMap(buttons.LoseMenuButton, Palette.Calm), Replay(buttons.LoseReplayButton, Ui.LargeButtonSize))).Attach(panel);
    }

    /// <summary>
    /// Every replay button gets the name "again", whichever handler it calls; the size is 150
    /// unless the caller gives another.
    /// </summary>
    private static Button Replay(Action replay, float size = ChoiceSize) =>
        Ui.IconButton(Icons.Retry, Palette.Warm, replay, size).Named("again");

    private static Button ToMap(Action toMap, Color color) => Ui.IconButton(Icons.Map, color, toMap, ChoiceSize);
}
