using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Traces;

/// <summary>
/// A timed guessing game on the full board: the squares that a hidden piece walked over appear one by one, and the
/// child taps the candidate that could have left them. The right one is a star, and walks the traces again.
/// </summary>
public sealed class FindTheTraces : BlitzMode
{
    public const float DELAY_BEFORE_NEXT_LEVEL = 0.5f;

    private FindTheTracesData _levelData = new([], [], ' ');
    private string _solution = "";
    private bool _isAnswered;

    public override bool UseDragGuidePlaceholder => true;

    public override bool DoMonstersSlideMove => true;

    /// <summary>The traces name squares of the full board, whatever their text looks like.</summary>
    protected override int FirstBoardSize => Board.GridSize;

    private static FindTheTracesBoardManager Manager => FindTheTracesBoardManager.Instance;

    public bool IsPieceCorrect(string piece) => piece == _solution;

    /// <summary>Taps count only while the riddle waits for its answer, and not under the pause menu.</summary>
    public void PieceSelected(TraceSelectionObject piece)
    {
        if (IsEnded || _isAnswered || PausesGame.ShownCount > 0)
            return;

        if (IsPieceCorrect(piece.Piece))
            OnSuccess();
        else
            Failure(piece);
    }

    protected override void CreateWidgets() => Hud.rightSlot.Add(new FindTheTracesBoardManager());

    protected override void OnStartMode()
    {
        base.OnStartMode();
        Hud.helpButton.Hide();
    }

    protected override void CreateNextProblem(bool isRestart)
    {
        Hud.CleanBoard();
        Manager.ClearPieces();
        Board.UpdateBoardSize(Board.GridSize);
        _levelData = Files.GetTracesDataFromLevel(ProblemIndex);
        _solution = Piece.GetPieceFromChar(_levelData.Solution);
        if (_solution.Length == 0 || _levelData.Pieces.Any(letter => Piece.GetPieceFromChar(letter).Length == 0))
            throw new UnplayableLevelException($"\"{_levelData.Solution}\" or one of \"{string.Concat(_levelData.Pieces)}\" names no piece");

        _isAnswered = false;
        Game.Run(BeginLevel);
    }

    /// <summary>The next button, or the end of the run, follows the walk that shows the answer.</summary>
    protected override void OnSuccess()
    {
        _isAnswered = true;
        AddStar();
        CompletedStages++;
        CloseInput();
        Sounds.WinSound(isLast: false);
        Game.Run(async () =>
        {
            if (CompletedStages < Files.GetNumProblemsInPackage())
            {
                Manager.DisplaySolutionMovement(_levelData.Traces, _solution).Forget();
                AdvanceAfter(DELAY_BEFORE_NEXT_LEVEL);
                return;
            }

            await Manager.DisplaySolutionMovement(_levelData.Traces, _solution);
            OnEnd();
        });
    }

    private async Task BeginLevel()
    {
        await Manager.DisplayTraces(_levelData.Traces);
        await Manager.DisplayPieces(_levelData.Pieces.Select(Piece.GetPieceFromChar));
        OpenInput();
    }

    private static void Failure(TraceSelectionObject piece)
    {
        Sounds.Play(Sounds.soundLastSecond);
        piece.WrongSelection();
    }
}
