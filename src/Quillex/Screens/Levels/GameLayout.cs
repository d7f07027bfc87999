/*
 * Builds the node tree of the level screen and hands its parts to the components that run it.
 * Build creates the game, buttons, board, background, effects and demonstration first, because the
 * helper methods write nodes into their fields while building them. The side columns are set
 * against the frame that PlayBoard returns, and the demonstration gets a smaller board and a panel
 * of its own, both hidden at first. The dialogs of LevelPanels go over all this, and the game
 * joins the world last.
 */
using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Widgets;

namespace Quillex.Screens.Levels;

/// <summary>The level screen: the framed board in the centre, progress on its left, and the buttons on its right.</summary>
public static class GameLayout
{
    /// <summary>
    /// The frame is 96 larger than the squares, which leaves a rim of 48 on each side of them.
    /// </summary>
    private const float SquaresSize = 908, FrameSize = 1004, CornerButton = 116, ColumnGap = 12;

    // Near the size that the pieces to choose from have beside the play board, while three stay clear of the start button.
    private const float ChoiceScale = 1.25f;

    /// <summary>
    /// The helpers read colours from Files.CurrentWorldConfig while they build, so the current
    /// world has to be chosen before this runs.
    /// </summary>
    public static void Build(Scene scene)
    {
        var (game, buttons, board) = (new Game(), new GameButtons(), new Board());
        var (background, effects, demonstration) = (new BackgroundManager(), new ParticleManager(), new Instructions());
        buttons.SignOutRequested += LoginManager.Logout;

        // Comes before the sides, since both BoardEdge nodes take the finished frame.
        var frame = PlayBoard(game, board, background);
        var sides = new Node("Sides").Fill().With(
            new BoardEdge(frame, isRight: false, LeftColumn(game, effects), new StarsCounter().Pin(Anchor.Bottom, 0, Ui.Margin)),
            new BoardEdge(frame, isRight: true, RightColumn(game, buttons)),
            game.exitButton = Ui.IconButton(Icons.Back, Palette.Warm, buttons.ExitButton, CornerButton)
                .Named("exit").Pin(Anchor.TopLeft, Ui.Margin, -Ui.Margin),
            game.helpCorner = new Node("HelpCorner").Sized(CornerButton).Pin(Anchor.TopRight, -Ui.Margin, -Ui.Margin - CornerButton - 18)
                .With(game.helpButton = Ui.IconButton(Icons.Help, Palette.Royal, buttons.HelpButton, CornerButton)));
        game.playArea = [frame, sides];

        scene.Canvas.With(
            background.backgroundImage = Ui.Backdrop(null),
            frame,
            sides,
            demonstration.instructionsBoard = DemonstrationBoard(demonstration).Hidden(),
            demonstration.instructionsPanel = DemonstrationPanel(demonstration).Hidden(),
            game.pauseButton = Ui.IconButton(Icons.Pause, Palette.Calm, buttons.PauseLoad, CornerButton)
                .Pin(Anchor.TopRight, -Ui.Margin, -Ui.Margin),
            new GetReady().OnLayer(SortingLayers.Effects, order: 1),
            game.levelCompletePanel = new LevelCompletePanel().OnLayer(SortingLayers.Effects, order: 1));
        // Copied into an array before the panels are added. A lazy query would be read only in the
        // loop at the end, would then include the panels, and they would be given
        // StandsStillUnderPanels too.
        var shownUnderPanels = scene.Canvas.Children.ToArray();
        scene.Canvas.With(LevelPanels.All(buttons));

        // The controller comes last: its first frame starts the level, and needs everything else in place.
        scene.World.With(
            board, new Guide(), new GuidePlaceholder(), new PlacementIndicator(), new SourceSquareIndicator(), new SquareIndicatorManager(),
            new MoveMarks(),
            effects.OnLayer(SortingLayers.Effects),
            game.finger = new HintFinger(),
            game.confetti = new Confetti().OnLayer(SortingLayers.Effects, order: 2).Hidden(),
            background, demonstration, buttons, game);
        // Everything the level shows and moves, apart from the panels that cover it.
        foreach (var node in shownUnderPanels.Concat(scene.World.Children.Where(node => node != scene.Canvas)))
            node.Having(new StandsStillUnderPanels());
    }

    private static Node PlayBoard(Game game, Board board, BackgroundManager background)
    {
        // One generator node serves two owners: the board uses it as its transform, and the
        // background keeps it as its generator. The coordinates and the board slot are its
        // children and fill it, so they follow its size and place.
        board.boardTransform = (background.chessBoardGenerator = new ChessBoardGenerator()).With(
            background.coordinateScaler = new CoordinateScaler().Fill(),
            game.boardSlot = new Node("BoardSlot").Fill());
        return background.boardBackground = Frame(board.boardTransform.Sized(SquaresSize), FrameSize);
    }

    private static Plate Frame(Node squares, float size) =>
        new Plate(Files.CurrentWorldConfig.BoardColorConfig.BoardBackground, 40) { Ink = Palette.Ink, Outline = Ui.Outline, Shadow = 14 }
            .Sized(size)
            .OnLayer(SortingLayers.Board)
            .With(new Plate(Palette.Ink, 6).Sized(squares.Size.X + 10), squares);

    /// <summary>
    /// Hangs below the exit button: the offset is that button's height plus two margins, one above
    /// it and one beneath. A new part of the column must also be stored in its field here if the
    /// game is to reach it.
    /// </summary>
    private static Node LeftColumn(Game game, ParticleManager effects) => Ui.Column(ColumnGap,
        game.title = new Node("Title").OnPlate(112, Files.CurrentWorldConfig.ThumbnailColor)
            .With(Instructions.ShowTitle(Ui.BoldWords("", 28)).Fill(14, 10, 14, 16)),
        game.puzzleDisplay = Ui.Column(ColumnGap, game.puzzleStars = new PuzzleStars(), game.progressBar = new LevelProgressBar()),
        game.testTimer = new TestTimer(),
        game.blitzCounter = new BlitzCounter(),
        effects.Fires = new MistakeFires(),
        new PieceAndMonster(),
        game.leftSlot = Ui.Column(ColumnGap),
        game.blitzStars = new BlitzStars()).Pin(Anchor.Top, 0, -CornerButton - 2 * Ui.Margin);

    /// <summary>The two large buttons keep their places, so that a small hand can learn them.</summary>
    private static Node RightColumn(Game game, GameButtons buttons)
    {
        // Built before the node that holds it, because its animator has to be set; the lookup
        // relies on an icon button carrying a ButtonAnimator.
        var next = Ui.IconButton(Icons.Next, Palette.Go, buttons.NextButtonClick, 170);
        next.Node.Get<ButtonAnimator>()!.enablePulse = true;
        // A node of fixed size holds the buttons instead of a column, so filling rightSlot or
        // hiding one button does not move the other. Their centres are 190 apart and their half
        // sizes are 85 and 58, which leaves 47 between them.
        return new Node("RightColumn").Sized(BoardEdge.ColumnWidth, 520).Pin(Anchor.Bottom, 0, Ui.Margin).With(
            game.rightSlot = Ui.Column(ColumnGap).Pin(Anchor.Top),
            game.nextButton = next.At(0, 40).Having(new PopOnShow()).Hidden(),
            game.retryButton = Ui.IconButton(Icons.Retry, Palette.Warm, buttons.GameReplayButton, 116).At(0, -150).Hidden());
    }

    // The demonstration's board of four cells a side, in its frame, at the place the demonstration's moves are played on.
    private const int DemonstrationSize = 4;
    /// <summary>
    /// The cell size is in world units, and the factor turns it into the design pixels the canvas
    /// uses. The extra 96 gives this frame the same rim of 48 as the play board.
    /// </summary>
    private const float DemonstrationCell = Board.DefaultCellSize * Viewport.DesignPixelsPerUnit, DemonstrationFrame = DemonstrationSize * DemonstrationCell + 96;

    // The title's ribbon is drawn smaller than a dialog's, to rest on the frame below the window's top edge.
    private const float DemonstrationRibbon = 0.8f;

    /// <summary>
    /// Starts from the centre of the top left cell and goes half the distance to the opposite one:
    /// with four cells a side that is 1.5 cells right and 1.5 down. The division comes last, on a
    /// vector, since (4 - 1) / 2 in integers would give 1.
    /// </summary>
    private static Vector2 DemonstrationCenter =>
        new Vector2(CellCoordinates.InstructionBoardX, CellCoordinates.InstructionBoardY) * Viewport.DesignPixelsPerUnit
        + new Vector2(1, -1) * DemonstrationCell * (DemonstrationSize - 1) / 2;

    private static Node DemonstrationBoard(Instructions demonstration)
    {
        // These squares are made in canvas pixels from the same constants as DemonstrationCenter,
        // so a change of cell size or count moves the frame, the squares and the ribbon together.
        const int size = DemonstrationSize;
        const float cell = DemonstrationCell;
        var look = Files.CurrentWorldConfig.BoardColorConfig;
        var squares = new ChessBoardGenerator().Sized(size * cell);
        squares.GenerateBoard(size, look.LightCell, look.DarkCell);
        squares.With(demonstration.squareNames = new CoordinateScaler().Fill());
        demonstration.squareNames.Init(look.BoardBackground.Mix(Palette.Cream, 0.9f));

        var center = DemonstrationCenter;
        // The shade comes before the frame, so that it dims the level behind the demonstration and
        // not the demonstration's own board.
        return new Node("InstructionsBoard").Fill().With(
            new Plate(Palette.Shade.WithAlpha(0.35f)).Fill().OnLayer(SortingLayers.Board),
            Frame(squares, DemonstrationFrame).At(center.X, center.Y));
    }

    /// <summary>The package's title on a ribbon that rests on the top edge of the demonstration's frame.</summary>
    private static Picture TitleRibbon(Label title)
    {
        var ribbon = Ui.Ribbon(title);
        ribbon.Node.Unit = DemonstrationRibbon;
        var frameTop = DemonstrationCenter.Y + DemonstrationFrame / 2;
        // Lifts the ribbon's centre half its drawn height above the frame, so that its lower edge
        // meets the frame's top. A ribbon 100 high is drawn 80 high and has its centre 40 above
        // the edge.
        return ribbon.At(DemonstrationCenter.X, frameTop + ribbon.Node.Size.Y * DemonstrationRibbon / 2);
    }

    private static Node DemonstrationPanel(Instructions demonstration)
    {
        // The title label has to exist before the tree below, where the ribbon takes it as the
        // first entry of this list.
        demonstration.levelNameObjects = [Ui.BoldWords("", 50)];
        var go = Ui.IconButton(Icons.Play, Palette.Go, demonstration.OkButton, 230).Named("start");
        go.Node.Get<ButtonAnimator>()!.enablePulse = true;
        demonstration.squareName = Ui.Words("", 120);
        // The choices are enlarged as a whole column, so the gaps between them grow by the same
        // 1.25 as the pieces. The negative X scale mirrors the mascot.
        return new Node("InstructionsPanel").Fill().With(
            TitleRibbon(demonstration.levelNameObjects[0]),
            demonstration.squareNameCard = new Node("SquareName").OnPlate(190, Palette.Gold)
                .With(demonstration.squareName.Fill(12, 14, 12, 20)).At(-545, 170).Hidden(),
            demonstration.choices = Ui.Column(12).At(555, 215).Set(column => column.Scale = new Vector2(ChoiceScale)),
            new Picture(Art.Mascot).Sized(300, 330).At(-545, -200).Set(mascot => mascot.Scale = new Vector2(-1, 1)),
            go.At(555, -200));
    }
}
