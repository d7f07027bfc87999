/*
 * Sets up the editor's screen and carries out its moves. CreateWidgets builds the trays and
 * buttons and ties the buttons to this mode's methods; OnStartMode then hides the playing
 * controls, loads the current level's position and opens input. New objects come onto the board
 * from the tray entries themselves, while a piece moved across it arrives at PieceMoved, which
 * changes the grid without counting or awaiting anything.
 */
using Quillex.Catalogue;
using Quillex.Foundation.Analytics;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Widgets;

namespace Quillex.Modes.Editor;

/// <summary>The board editor: pieces and items come from trays, go anywhere, and leave by being dragged off. Nothing is judged.</summary>
public sealed class BoardSetup : GameMode
{
    public const string ScreenName = "Board Editor";

    private const float TrayGap = 6;

    private static readonly string[] ItemKeys = [Item.Cup, Item.Target, Item.Diamond, "Box_Brown", "Tile_Water", "Strawberry"];

    private BoardSetupButtons? _buttons;
    private Node? _blackTray, _whiteTray;

    public override bool CanFreeDrag => true;

    /// <summary>Any square will do, so none is lit.</summary>
    public override void CreateGuide(Piece piece) => Guide.CleanGuide();

    /// <summary>Free play is no level, so leaving it is not reported as leaving one.</summary>
    public override void Exit() { }

    public void RestartButtonOnClick()
    {
        // Emptied immediately, so that the position is read onto a bare board and nothing the user
        // added stays behind.
        ClearButtonOnClick();
        Files.ReadBoardFromPosition(Files.GetPosition(GameState.CurrentLevel));
    }

    public void ClearButtonOnClick() => Hud.CleanBoard(isImmediate: true);

    protected override void CreateWidgets()
    {
        Hud.leftSlot.With(_blackTray = PieceTray(Sides.Black), ItemTray());
        Hud.rightSlot.With(_whiteTray = PieceTray(Sides.White), _buttons = new BoardSetupButtons());
        Hud.boardSlot.Add(new AnalyticsScreenTracker().Named("Analytics Screen Tracker")).Init(ScreenName);

        _buttons.OnRestartButtonClick(RestartButtonOnClick);
        _buttons.OnClearButtonClick(ClearButtonOnClick);
        // Nothing starts from here: the button is built hidden and its handler is empty.
        _buttons.OnPlayButtonClick(() => { });
    }

    protected override void OnStartMode()
    {
        foreach (var hidden in (Node[])[Hud.helpButton, Hud.retryButton, Hud.puzzleDisplay])
            hidden.Hide();
        _buttons?.Node.Show();
        PieceAndMonster.Current?.Toggle(false);

        RestartButtonOnClick();
        OpenInput();
        _blackTray?.Show();
        _whiteTray?.Show();
        PlacementIndicator.Instance.IsEnabled = false;
        SourceSquareIndicator.Instance.IsEnabled = false;
    }

    /// <summary>Whatever the piece lands on is replaced, without a capture: this is setting up, not playing.</summary>
    protected override Task PieceMoved(Piece piece, int newX, int newY)
    {
        // A piece let go on its own square finds itself there; without the second test it would be
        // removed as its own occupant.
        if (Board.GetCellObject(newX, newY) is { } occupant && occupant != piece)
            occupant.RemoveThis(isImmediate: true);
        Board.MoveCellObject(piece, newX, newY);
        return Task.CompletedTask;
    }

    private static Node PieceTray(string color) => Tray($"{color} tray", Kinds.All.Select(kind => new PieceTrayUI(kind, color)));

    private static Node ItemTray() => Tray("item tray", ItemKeys.Select(key => new ItemTrayUI(key)));

    private static Node Tray(string name, IEnumerable<TrayUI> entries)
    {
        // With a side of 62 and a gap of 6, the grid is given 68 each way.
        var grid = new Node("entries").With(entries).Having(new Grid(3, new Vector2(TrayUI.Side + TrayGap)));
        // Arranged now, because the plate's height is worked out from the grid's size just below.
        grid.Get<Grid>()!.Arrange();
        return new Node(name).OnPlate(grid.Size.Y + 22).With(grid);
    }
}
