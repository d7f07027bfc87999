using Quillex.Catalogue;
using Quillex.Foundation.Services;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;

namespace Quillex.Modes.WholeGames;

// Undo and redo: a timeline of half-moves, and the position after each, that the board can step along.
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

    public static void TimelinePrevious()
    {
        if (!CanStepTimeline || CurrentMoveIndex < 0)
            return;

        var (x, y, newX, newY) = FromUCIMove(_moveTimeline[CurrentMoveIndex]);
        CurrentMoveIndex--;
        Game.Run(() => UpdateMovesByTimeline(newX, newY, x, y));
    }

    public static void TimelineNext()
    {
        if (!CanStepTimeline || CurrentMoveIndex >= _moveTimeline.Count - 1)
            return;

        CurrentMoveIndex++;
        var (x, y, newX, newY) = FromUCIMove(_moveTimeline[CurrentMoveIndex]);
        Game.Run(() => UpdateMovesByTimeline(x, y, newX, newY));
    }

    /// <summary>Slides the moved piece along, then redraws the whole position, which brings back what was taken.</summary>
    private static async Task UpdateMovesByTimeline(int fromX, int fromY, int toX, int toY)
    {
        _isAnimating = true;
        PlayChessUIController.Current?.Refresh();
        Moves = [.. _moveTimeline.Take(CurrentMoveIndex + 1)];
        Guide.CleanGuide();

        if (Board.GetPiece(fromX, fromY) is { } piece)
        {
            Board.RemoveCellObject(toX, toY, isImmediate: true);
            Board.MoveCellObject(piece, toX, toY);
            await piece.MoveToCellAnimation(RemoteConfig.Movement.TimelineSpeed, toX, toY);
        }

        var fen = CurrentMoveIndex >= 0 ? _positionTimeline[CurrentMoveIndex] : _startPosition.Split(' ').ElementAtOrDefault(1) ?? "";
        Files.ReadBoardFromPosition(fen.Split(' ')[0]);
        GetLegalMoves();
        _isAnimating = false;
        PlayChessUIController.Current?.Refresh();
    }
}
