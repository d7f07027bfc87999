using Quillex.Catalogue;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Modes.Scripted;

/// <summary>As many scripted positions as the child can solve before the time is up, in a new order each round.</summary>
public class PuzzleBlitz : BlitzMode
{
    private const float FirstMoveSpeed = 9;

    private readonly PuzzleScript _script;
    private int[] _levelIndices = [];

    public PuzzleBlitz() : this(isWhiteStart: true) { }

    protected PuzzleBlitz(bool isWhiteStart) => _script = new PuzzleScript(isWhiteStart, Success);

    public override bool IsPieceMovedRight(Piece piece, int newX, int newY) => _script.IsExpected(piece, newX, newY);

    protected override Task PieceMoved(Piece piece, int newX, int newY) => _script.PieceMoved(piece, newX, newY);

    protected override void OnStartMode()
    {
        _levelIndices = [.. Enumerable.Range(0, Files.GetNumProblemsInPackage())];
        base.OnStartMode();
        Hud.helpButton.Hide();
        Hud.retryButton.Show();
    }

    protected override void CreateNextProblem(bool isRestart)
    {
        if (ProblemIndex == 0 && !isRestart)
            _levelIndices.Shuffle();

        GameState.CurrentLevel = _levelIndices[ProblemIndex];
        OnProblemCreated();
    }

    /// <summary>Sets the current position up and begins its script; the computer's opening move, if any, is quick.</summary>
    protected virtual void OnProblemCreated()
    {
        LoadPosition(GameState.CurrentLevel);
        Game.Run(() => _script.Start(Files.GetLevel(GameState.CurrentLevel), FirstMoveSpeed));
    }
}
