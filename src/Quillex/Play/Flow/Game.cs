using Quillex.Catalogue;
using Quillex.Foundation.Analytics;
using Quillex.Foundation.Config;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Widgets;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Flow;

/// <summary>The level controller: it plays a package stage by stage, asks the mode about moves, and counts mistakes.</summary>
public sealed partial class Game : Singleton<Game>
{
    public const int MistakesThatLose = 5;

    private const float EatenDelayInSeconds = 2;

    /// <summary>The moves played in this stage, and how many its script has.</summary>
    public static int numMove, numMoves;

    /// <summary>Counts over the whole play of a package, not per stage.</summary>
    public static int numMistakes;

    public static int numStars;

    /// <summary>The move last read from a script.</summary>
    public static (int X, int Y) moveFrom, moveTo;

    public static string pieceToPromote = Kinds.Queen;
    public static bool isPromotion, isMate, isEnPassant;

    public Node helpButton = null!, retryButton = null!, nextButton = null!, pauseButton = null!, exitButton = null!;

    /// <summary>Holds the help button, which a mode shows or hides, and keeps it out of sight while play is halted.</summary>
    public Node helpCorner = null!;

    /// <summary>The play board and the widgets beside it, which make way for the demonstration.</summary>
    public Node[] playArea = [];

    /// <summary>The package's title, and the progress bar with the mistake stars.</summary>
    public Node title = null!, puzzleDisplay = null!;

    /// <summary>Where a mode puts its own widgets: a column on each side of the board, and a layer over its squares.</summary>
    public Node leftSlot = null!, rightSlot = null!, boardSlot = null!;

    public LevelProgressBar progressBar = null!;
    public PuzzleStars puzzleStars = null!;
    public TestTimer testTimer = null!;
    public BlitzStars blitzStars = null!;
    public BlitzCounter blitzCounter = null!;
    public LevelCompletePanel levelCompletePanel = null!;
    public Confetti confetti = null!;
    public HintFinger finger = null!;

    private static GameMode Mode => GameState.CurrentGameMode;

    /// <summary>Starts the stage at <see cref="GameState.CurrentLevel"/>.</summary>
    public void StartCurrentGameMode(bool isFromPackageStart) => Run(() =>
    {
        if (isFromPackageStart)
            AnalyticsTracker.TrackLevelStart();

        BeginStage();
        Instructions.Instance.Close();
        LoadPanels();
        ChooseMode();
        Mode.StartMode();
        Globals.LoadAllText();
    });

    public bool IsPieceMovedRight(Piece piece, int newX, int newY) => Mode.IsPieceMovedRight(piece, newX, newY);

    public Task PieceMoved(Piece piece, int newX, int newY) => Mode.OnPieceMoved(piece, newX, newY);

    public void Mistake()
    {
        numMistakes++;
        puzzleStars.RecalculateStars();
        PieceAndMonster.Instance.AnimateMonster();
        if (numMistakes < MistakesThatLose)
            ParticleManager.ActiveFireParticle(numMistakes - 1);
        else
            Lose();
    }

    public void Lose()
    {
        Halt();
        ParticleManager.ActiveExplosionParticle();
        Mode.Lose();
    }

    /// <summary>
    /// A trap caught the child's piece: a timed run sets its problem up again, any other level is lost. The other
    /// sliding things step aside so that the catch is plain to see, but what is still to be eaten stays in sight.
    /// </summary>
    public void PlayerEaten(Piece player, BoardObject eatenBy) => Run(async () =>
    {
        foreach (var other in Board.movingObjects.Where(other => other != eatenBy).ToList())
            other.Node.Hide();

        Halt();
        player.StopMovementAnimation();
        (player.Node.Layer, player.Node.Order, eatenBy.Node.Order) = (SortingLayers.Pieces, -2, -1);
        ParticleManager.CreateTakePieceParticle(player.Node.Position, Sounds.playerEatenSound);

        await Stage.Wait(EatenDelayInSeconds);
        if (!GameState.IsTest)
        {
            Lose();
            return;
        }

        // The caught pair leaves before the attempt is laid out again: beside the new monster, a child would see two.
        player.RemoveThis();
        eatenBy.RemoveThis();
        await Stage.Wait(BoardObject.ShrinkSeconds);
        Mode.RestartLevel(isFinishedPosition: false);
    });

    /// <summary>The same stage again. A stage that was already counted is taken back, so that it counts once.</summary>
    public void RestartCurrentLevel() => Run(() =>
    {
        var isFinishedPosition = nextButton.Active;
        if (!isFinishedPosition && !piecesActive)
            return;

        if (_isStageCounted)
            GameState.StageIndex--;
        BeginStage();
        Mode.RestartLevel(isFinishedPosition);
    });

    public void RestartPackage()
    {
        (GameState.CurrentLevel, GameState.StageIndex) = (0, 0);
        CleanFire();
        StartCurrentGameMode(isFromPackageStart: true);
    }

    public void LoadInstructions() => Run(() =>
    {
        BeginStage();
        Instructions.Instance.Init();
    });

    public void FinishInstructions() => StartCurrentGameMode(isFromPackageStart: true);

    public void UpdateAll() => StarsCounter.Current?.UpdateCounter();

    public void CleanBoard(bool isImmediate = false)
    {
        Board.Clean(isImmediate);
        nextButton.Hide();
    }

    protected override void OnFirstFrame() => Run(() =>
    {
        BeginStage();
        CleanFire();
        (GameState.TotalStages, GameState.StageIndex) = (Math.Min(Files.GetNumProblemsInPackage(), Globals.MaxStagesInPackage), 0);
        ChooseMode();

        if (GlobalsDev.isDebug || GameState.CurrentGameModeName == ModeNames.PlayChess)
            StartCurrentGameMode(isFromPackageStart: true);
        else
            LoadInstructions();
    });

    /// <summary>Every stage gets a fresh mode, so a package may mix them; two modes last for the whole package.</summary>
    private static void ChooseMode()
    {
        if (GameState.CurrentLevel >= Files.GetNumProblemsInPackage())
            throw new UnplayableLevelException("the package has no such position");
        if (GameState.CurrentGameModeName is ModeNames.PuzzlesFast or ModeNames.PlayChess)
            return;

        var name = Files.GetMode(GameState.CurrentLevel).Replace(ModeNames.PlayChessRandom, ModeNames.PlayChess);
        GameState.CurrentGameModeName = name;
        if (GameState.CurrentGameModeName != name)
            throw new UnplayableLevelException($"there is no mode \"{name}\"");
    }

    private void CleanFire()
    {
        ParticleManager.UnActiveFireParticles();
        numMistakes = 0;
        puzzleStars.RecalculateStars();
    }

    /// <summary>Puts the screen back to how an ordinary stage has it; the mode then changes what it needs.</summary>
    private void LoadPanels()
    {
        foreach (var shown in (Node[])[pauseButton, title, puzzleDisplay, progressBar, puzzleStars])
            shown.Show();
        foreach (var hidden in (Node[])[retryButton, testTimer, blitzStars, blitzCounter, confetti, levelCompletePanel])
            hidden.Hide();
        foreach (var slot in (Node[])[leftSlot, rightSlot, boardSlot])
            slot.DestroyChildren();

        helpButton.Active = Instructions.HasDemonstration;
        GameButtons.Instance.CloseResultPanels();
        UpdateAll();
    }
}
