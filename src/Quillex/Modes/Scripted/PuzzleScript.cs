using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Modes.Scripted;

/// <summary>Plays one scripted position: the child must make White's moves as written, and the computer answers with Black's.</summary>
/// <param name="onSolved">Called when the script's last move has been played.</param>
public sealed class PuzzleScript(bool isWhiteStart, Action onSolved)
{
    private const float ThinkingSeconds = 1;

    private Level _level = new();

    // What a promoting pawn took, kept aside until the choice of piece is judged.
    private CellObject? _captured;

    /// <summary>Begins the script of the position that stands on the board, and opens the input when it is the child's turn.</summary>
    /// <param name="firstMoveSpeed">Of the computer's opening move; 0 for the configured speed.</param>
    public async Task Start(Level level, float firstMoveSpeed = 0)
    {
        (_level, Game.numMove, Game.numMoves, Game.Paused) = (level, 0, level.NumberOfMoves, false);
        if (!isWhiteStart)
            await MakeComputerMove(firstMoveSpeed);

        ExpectChildMove();
        Game.piecesActive = true;
    }

    /// <summary>The computer's opening move, after a moment to think.</summary>
    public async Task MakeComputerMove(float speed)
    {
        await Game.Stage.Wait(ThinkingSeconds);
        await Reply(speed);
    }

    public bool IsExpected(Piece piece, int newX, int newY) => (piece.x, piece.y) == Game.moveFrom && (newX, newY) == Game.moveTo;

    public async Task PieceMoved(Piece piece, int newX, int newY)
    {
        if (!Game.isPromotion)
            PlayOnGrid(piece, newX, newY);
        else if (!await TryPromotion(piece, newX, newY))
            return;

        GameMode.ShowChecks();
        await PieceMovedRight();
    }

    /// <summary>After the child's right move, the computer answers, unless that move ended the script.</summary>
    public async Task PieceMovedRight()
    {
        if (++Game.numMove >= Game.numMoves)
        {
            onSolved();
            return;
        }

        if (ReadMove())
            await GameMode.ComputerMove();
        PieceMovedRightFinish();
    }

    /// <summary>After the computer's answer (or its pass, "?"): the child's next move, or the end of the script.</summary>
    public void PieceMovedRightFinish()
    {
        if (++Game.numMove < Game.numMoves)
            ExpectChildMove();
        else
            onSolved();
    }

    /// <summary>Judges the piece chosen for a promoting pawn that stands on its target: another than the script's is a mistake, and takes the move back, its capture too.</summary>
    public bool OnPromotion(Piece pawn, string promotedPiece)
    {
        var (captured, (newX, newY)) = (_captured, (pawn.x, pawn.y));
        _captured = null;
        if (Piece.GetPieceFromChar(promotedPiece[0]) == Game.pieceToPromote)
        {
            captured?.RemoveThis(isImmediate: true);
            ChessMoves.PromotePiece(pawn, Game.pieceToPromote);
            return true;
        }

        Board.MoveCellObject(pawn, Game.moveFrom.X, Game.moveFrom.Y);
        pawn.MoveToCell(pawn.x, pawn.y);
        if (captured is not null)
            Board.AddCellObject(captured, newX, newY).Node.Show();
        Game.Instance.Mistake();
        return false;
    }

    private static void PlayOnGrid(Piece piece, int newX, int newY)
    {
        ChessMoves.CheckAndPerformCastling(piece, piece.x, piece.y, newX, newY);
        GameMode.Take(newX, Game.isEnPassant ? piece.y : newY);
        Game.isEnPassant = false;
        Board.MoveCellObject(piece, newX, newY);
    }

    private async Task<bool> TryPromotion(Piece pawn, int newX, int newY)
    {
        _captured = Board.GetCellObject(newX, newY);
        _captured?.Node.Hide();
        Board.MoveCellObject(pawn, newX, newY);

        var letter = await ChessMoves.PromptPromotion(pawn, newY) ?? throw new UnplayableLevelException("it promotes below the top row");
        return OnPromotion(pawn, letter);
    }

    /// <summary>With "?" the computer passes.</summary>
    private async Task Reply(float speed = 0)
    {
        if (ReadMove())
            await GameMode.ComputerMove(speed);
        Game.numMove++;
    }

    private void ExpectChildMove()
    {
        if (Game.numMove >= Game.numMoves || !ReadMove())
            throw new UnplayableLevelException("its script has no move for the child");
    }

    private bool ReadMove() => Files.ReadMoveFromString(_level.MoveAt(Game.numMove), "", isWhiteStart);
}
