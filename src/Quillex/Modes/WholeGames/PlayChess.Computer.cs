using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Objects;
using GameResult = Frostline.GameResult;
using Universal = Frostline.Universal;

namespace Quillex.Modes.WholeGames;

// The computer's half of the game.
public sealed partial class PlayChess
{
    /// <summary>The computer thinks aloud for a moment, so that the child sees whose turn it is.</summary>
    private const float ThinkingSeconds = 1;

    private static Task _reply = Task.CompletedTask;

    /// <summary>The engine's answer to "go": recorded at once, shown after a pause.</summary>
    public static void ComputerMoved(string text) => _reply = ShowComputerMove(text);

    /// <summary>Ends the game if the child's move ended it; otherwise asks for the computer's move and shows it.</summary>
    private async Task RunComputer()
    {
        SendPosition();
        GetGameState();
        if (_state != GameResult.None)
        {
            EndGame();
            return;
        }

        _reply = Task.CompletedTask;
        if (_isEngineOn)
        {
            Universal.Run("draw");
            Universal.Run("go depth 1");
        }
        else
        {
            Universal.Run("legalmoves");
            ComputerMoved(_legalMoves.Random());
        }
        await _reply;
    }

    private static async Task ShowComputerMove(string text)
    {
        Game.piecesActive = false;
        _isReplyPending = true;
        RegisterMove(text);

        await Wait(ThinkingSeconds);
        await ComputerMovedDelay();
        _isReplyPending = false;
        Game.piecesActive = !_isEnded;
    }

    /// <summary>Plays the last recorded move on the board, and learns from the engine how the game goes on.</summary>
    private static async Task ComputerMovedDelay()
    {
        var text = Moves[^1];
        var (x, y, newX, newY) = FromUCIMove(text);
        var mover = Board.GetPiece(x, y) ?? throw new InvalidOperationException($"No piece stands where {text} begins");
        if (Board.CellIsFree(newX, newY) && ChessMoves.IsEnPassant(mover, x, y, newX, newY))
            TakePiece(newX, newY - 1, didComputerTake: true);

        ChessMoves.CheckAndPerformCastling(mover, x, y, newX, newY);
        await mover.MoveToCellComputer(newX, newY);
        if (text.Length > 4)
            CheckComputerPromotion(mover, text);
        MoveMarks.ShowComputerMove(x, y, newX, newY);
        if (Guide.IsCheck())
            ShowChecks();

        SendPosition();
        GetGameState();
        if (_state == GameResult.None)
            GetLegalMoves();
        else
            Instance?.EndGame();
    }

    private static void CheckComputerPromotion(Piece piece, string text) => ChessMoves.PromotePiece(piece, text[4]);
}
