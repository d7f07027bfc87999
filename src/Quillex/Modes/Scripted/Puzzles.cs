using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Modes.Scripted;

/// <summary>Up to ten scripted positions, one after another.</summary>
public class Puzzles : RandomLevelGameMode
{
    public const int MaxNumStages = 10;

    // A shorter pause would cut the cages off before they had fallen.
    private const int ShortestPauseForCagesMs = 1000;

    private readonly PuzzleScript _script;

    public Puzzles(int delay, bool shouldUseNextButton) : this(delay, shouldUseNextButton, isWhiteStart: true) { }

    protected Puzzles(int delay, bool shouldUseNextButton, bool isWhiteStart) : base(MaxNumStages, delay, shouldUseNextButton) =>
        _script = new PuzzleScript(isWhiteStart, Success);

    public override bool IsPieceMovedRight(Piece piece, int newX, int newY) => _script.IsExpected(piece, newX, newY);

    protected override Task PieceMoved(Piece piece, int newX, int newY) => _script.PieceMoved(piece, newX, newY);

    protected override void OnStartMode()
    {
        NumberOfStages = Math.Min(MaxNumStages, Files.GetNumProblemsInPackage());
        base.OnStartMode();
    }

    /// <summary>A position of another mode hands the package over to that mode.</summary>
    protected override void CreateProblem(int levelIndex)
    {
        var mode = Files.GetMode(levelIndex);
        if (CanPlay(mode))
        {
            OnProblemCreated(levelIndex);
            return;
        }

        // Any name but that of the fast run, which would stay for the whole package.
        GameState.CurrentGameModeName = ModeNames.Puzzles;
        Hud.StartCurrentGameMode(isFromPackageStart: false);
    }

    /// <summary>Sets the position up and begins its script, with the computer's move where the script starts with one.</summary>
    protected virtual void OnProblemCreated(int levelIndex)
    {
        LoadPosition(levelIndex);
        Game.Run(() => _script.Start(Files.GetLevel(levelIndex)));
    }

    protected override void OnSuccess()
    {
        if (Game.isMate && DelayAfterLevelSuccessMs >= ShortestPauseForCagesMs)
            Board.ExplodeAll(Sides.Black);
        base.OnSuccess();
    }

    /// <summary>A script that Black begins can only be read by the mode that expects it.</summary>
    protected virtual bool CanPlay(string mode) => mode is ModeNames.Puzzles or ModeNames.PuzzlesFast or nameof(CheckAllPieces);
}
