using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Capture;

/// <summary>
/// The child, with White, captures every Black piece, while a simple computer moves Black. Whoever has no piece
/// left, or cannot move, has lost.
/// </summary>
public sealed partial class CaptureChess : GameMode
{
    private const float ThinkingSeconds = 0.5f, ResultDelay = 2;

    /// <summary>Both sides' moves in order: while it is even, it is the child's turn.</summary>
    private readonly List<ChessMove> _moveHistory = [];

    private int _currentMatchDifficulty = DefaultDifficulty;
    private string _startPositionFen = "";
    private int _blackAtStart;
    private GoalCounter _counter = null!;

    public CaptureChess() => Name = nameof(CaptureChess);

    public IReadOnlyList<ChessMove> MoveHistory => _moveHistory;

    public override void RestartLevel(bool isFinishedPosition)
    {
        _moveHistory.Clear();
        base.RestartLevel(isFinishedPosition);
    }

    /// <summary>Shows where the child's piece may go, but only on the child's turn.</summary>
    public override void CreateGuide(Piece piece)
    {
        Guide.CleanGuide();
        if (!Game.AcceptsInput || piece.color != Sides.White || _moveHistory.Count % 2 != 0)
            return;

        foreach (var move in GenerateMovesForPieceAtCurrentPos(piece))
            Guide.AddCell(move.ToX, move.ToY);
    }

    /// <summary>Ends the game when a side has no piece left.</summary>
    /// <returns>Whether it ended.</returns>
    public bool CheckWinCondition()
    {
        ShowProgress();
        if (CountPiecesForColor(Sides.White) == 0)
        {
            Lose();
            return true;
        }

        if (CountPiecesForColor(Sides.Black) > 0)
            return false;

        Success();
        return true;
    }

    /// <summary>Black answers. A Black side that has pieces but no move has lost.</summary>
    /// <returns>Whether the game ended.</returns>
    public async Task<bool> RunComputerAndCheckStalemate()
    {
        await Wait(ThinkingSeconds);
        var moves = GenerateAllLegalMovesForColor(Sides.Black);
        if (moves.Count == 0)
        {
            if (CountPiecesForColor(Sides.Black) == 0)
                return false;

            Success();
            return true;
        }

        var move = SelectBestComputerMove(moves);
        if (move.PieceToMove is not { } piece)
            return false;

        Game.isEnPassant = false;
        var (fromX, fromY) = (piece.x, piece.y);
        await piece.MoveToCellComputer(move.ToX, move.ToY);
        if (move.IsPromotion)
            ChessMoves.PromotePiece(piece, move.PromotionPiece);
        MoveMarks.ShowComputerMove(fromX, fromY, move.ToX, move.ToY);
        _moveHistory.Add(move);
        return false;
    }

    /// <summary>Removes what stands on the cell, with the capture's sparkle and sound.</summary>
    public static void TakePieceOnBoard(int x, int y, Piece? actingPiece, bool isComputerMove) => Take(x, y);

    protected override void CreateWidgets() =>
        _counter = Hud.leftSlot.Add(new GoalCounter(Sprites.GetPiece(Sides.Black, Kinds.Pawn)));

    protected override void OnStartMode()
    {
        Hud.helpButton.Show();
        Hud.retryButton.Show();
        Hud.progressBar.Node.Hide();
        Hud.puzzleStars.Node.Hide();
        Hud.CleanBoard();
        _startPositionFen = Files.GetPosition(GameState.CurrentLevel);
        Files.ReadBoardFromPosition(_startPositionFen.Split(' ')[0]);
        _moveHistory.Clear();
        _currentMatchDifficulty = DifficultyOf(Files.GetPlayChessDifficulty(GameState.CurrentLevel));
        _blackAtStart = CountPiecesForColor(Sides.Black);
        ShowProgress();
        OpenInput();
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        var (fromX, fromY) = (piece.x, piece.y);
        var victim = Board.GetPiece(newX, newY);
        if (!Board.CellIsFree(newX, newY))
            TakePieceOnBoard(newX, newY, piece, isComputerMove: false);

        await MoveAndPromote(piece, newX, newY);
        _moveHistory.Add(new ChessMove(fromX, fromY, newX, newY, piece, victim));
        if (CheckWinCondition())
            return;

        Game.piecesActive = false;
        if (await RunComputerAndCheckStalemate() || CheckWinCondition())
            return;

        if (GenerateAllLegalMovesForColor(Sides.White).Count == 0)
        {
            Lose();
            return;
        }

        Game.piecesActive = true;
    }

    /// <summary>A side that has lost with pieces left, because they cannot move, sees them caged.</summary>
    protected override void OnSuccess()
    {
        base.OnSuccess();
        Board.ExplodeAll(Sides.Black);
        Sounds.WinSound(isLast: true);
        Game.numStars = Globals.MaxLevelStars;
        Celebrate();
    }

    protected override void OnLose()
    {
        CloseInput();
        Board.ExplodeAll(Sides.White);
        Game.numStars = 0;
        RecordPackage(0);
        FailAfter(ResultDelay);
    }

    private void ShowProgress() => _counter.Show(_blackAtStart - CountPiecesForColor(Sides.Black), _blackAtStart);
}
