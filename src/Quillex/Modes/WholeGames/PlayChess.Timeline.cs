using Quillex.Catalogue;
using Quillex.Foundation.Services;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;

namespace Quillex.Modes.WholeGames;

// Undo and redo: a timeline of half-moves, and the position after each, that the board steps along from one of the
// child's turns to the next.
public sealed partial class PlayChess
{
    private static int _currentMoveIndex = -1;
    private static List<string> _moveTimeline = [];
    private static List<string> _positionTimeline = [];
    private static bool _isReplyPending, _isAnimating, _isEnded;

    /// <summary>The last half-move of the timeline that stands on the board; -1 at the start.</summary>
    public static int CurrentMoveIndex
    {
        get => _currentMoveIndex;
        set
        {
            _currentMoveIndex = value;
            PlayChessUIController.Current?.RegisterMove(value, _moveTimeline.Count);
        }
    }

    /// <summary>
    /// The timeline stands still while the child's move or the computer's is on its way, and once the game is over:
    /// the board would otherwise be stepped away from the position that the move is about to change.
    /// </summary>
    public static bool CanStepTimeline => Game.AcceptsInput && !_isReplyPending && !_isAnimating && !_isEnded;

    public static int TimelineLength => _moveTimeline.Count;

    /// <summary>Adds a half-move to the game; a move after an undo drops the moves that redo would have brought back.</summary>
    public static void RegisterMove(string text)
    {
        Moves.Add(text);
        _moveTimeline = [.. Moves];
        CurrentMoveIndex = Moves.Count - 1;
        SendPosition();
        if (CurrentMoveIndex < _positionTimeline.Count)
            _positionTimeline[CurrentMoveIndex] = Frostline.Universal.GetPosition();
        else
            _positionTimeline.Add(Frostline.Universal.GetPosition());
    }

    /// <summary>Takes back the moves since the child's last turn: the computer's reply and the child's move before it.</summary>
    public static void TimelinePrevious()
    {
        if (!CanStepTimeline || CurrentMoveIndex < 0)
            return;

        List<TimelineStep> steps = [];
        do
        {
            var (x, y, newX, newY) = FromUCIMove(_moveTimeline[CurrentMoveIndex]);
            steps.Add(new TimelineStep(newX, newY, x, y, CurrentMoveIndex - 1));
            CurrentMoveIndex--;
        }
        while (!IsChildsTurnAt(CurrentMoveIndex));
        Game.Run(() => UpdateMovesByTimeline(steps));
    }

    /// <summary>Plays again the moves up to the child's next turn: the child's move and the computer's reply to it.</summary>
    public static void TimelineNext()
    {
        if (!CanStepTimeline || CurrentMoveIndex >= _moveTimeline.Count - 1)
            return;

        List<TimelineStep> steps = [];
        do
        {
            CurrentMoveIndex++;
            var (x, y, newX, newY) = FromUCIMove(_moveTimeline[CurrentMoveIndex]);
            steps.Add(new TimelineStep(x, y, newX, newY, CurrentMoveIndex));
        }
        while (CurrentMoveIndex < _moveTimeline.Count - 1 && !IsChildsTurnAt(CurrentMoveIndex));
        Game.Run(() => UpdateMovesByTimeline(steps));
    }

    /// <summary>Slides one moved piece along, then redraws the whole position, which brings back what was taken.</summary>
    private static Task UpdateMovesByTimeline(int fromX, int fromY, int toX, int toY) =>
        UpdateMovesByTimeline([new TimelineStep(fromX, fromY, toX, toY, CurrentMoveIndex)]);

    /// <summary>
    /// Whether the child moves in the position after this half-move. The engine only moves when asked after the
    /// child's move, so the timeline must never stop where the computer is to move: nobody would.
    /// </summary>
    private static bool IsChildsTurnAt(int index) =>
        index < 0 || _positionTimeline[index].Split(' ').ElementAtOrDefault(1) != "b";

    /// <summary>Each step slides its piece and then shows the position after it, so that the next step starts from there.</summary>
    private static async Task UpdateMovesByTimeline(List<TimelineStep> steps)
    {
        _isAnimating = true;
        PlayChessUIController.Current?.Refresh();
        Moves = [.. _moveTimeline.Take(CurrentMoveIndex + 1)];
        Guide.CleanGuide();
        MoveMarks.Clear();

        foreach (var step in steps)
        {
            if (Board.GetPiece(step.FromX, step.FromY) is { } piece)
            {
                Board.RemoveCellObject(step.ToX, step.ToY, isImmediate: true);
                Board.MoveCellObject(piece, step.ToX, step.ToY);
                await piece.MoveToCellAnimation(RemoteConfig.Movement.TimelineSpeed, step.ToX, step.ToY);
            }

            var fen = step.BoardIndex >= 0 ? _positionTimeline[step.BoardIndex] : _startPosition.Split(' ').ElementAtOrDefault(1) ?? "";
            Files.ReadBoardFromPosition(fen.Split(' ')[0]);
        }

        MarkComputersMoveAt(CurrentMoveIndex);
        GetLegalMoves();
        _isAnimating = false;
        PlayChessUIController.Current?.Refresh();
    }

    /// <summary>Where the timeline stops on the child's turn, the half-move before it was the computer's, and is marked again.</summary>
    private static void MarkComputersMoveAt(int index)
    {
        if (index < 0 || !IsChildsTurnAt(index))
            return;

        var (x, y, newX, newY) = FromUCIMove(_moveTimeline[index]);
        MoveMarks.ShowComputerMove(x, y, newX, newY);
    }

    /// <summary>One half-move walked along the timeline, and the timeline index of the position it leaves on the board.</summary>
    private readonly record struct TimelineStep(int FromX, int FromY, int ToX, int ToY, int BoardIndex);
}
