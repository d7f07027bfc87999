using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Modes.Drills;

/// <summary>A timed drill of square names: the knight is moved to the square whose name is shown, a star for each.</summary>
public sealed class Coordinates : BlitzMode
{
    /// <summary>The knight begins on g1, which is therefore never the first square asked for.</summary>
    private const int KnightColumn = 6, KnightRow = 7;

    private int _row, _column;

    /// <summary>The target, with x the column from the left and y the row from the top.</summary>
    public (int X, int Y) Target => (_column, _row);

    protected override void CreateWidgets() => Hud.leftSlot.Add(new CoordinatesText());

    protected override void OnStartMode()
    {
        CoordinatesText.instance?.Show();
        (_row, _column) = (KnightRow, KnightColumn);
        Hud.helpButton.Hide();

        // The run's start clears the board, so the knight is put on it afterwards: at once, or while the countdown runs.
        base.OnStartMode();
        Files.ReadBoardFromPosition(Files.GetPosition(ProblemIndex));
        Board.AddPiece(KnightColumn, KnightRow, Kinds.Knight, Sides.White);
    }

    protected override void CreateNextProblem(bool isRestart)
    {
        var (row, column) = (_row, _column);
        while ((row, column) == (_row, _column))
            (row, column) = (Chance.Range(0, Board.GridSize), Chance.Range(0, Board.GridSize));

        (_row, _column) = (row, column);
        CoordinatesText.instance?.Set(row, column);
        Game.numMove = 0;
        OpenInput();
    }

    protected override Task PieceMoved(Piece piece, int newX, int newY)
    {
        Board.MoveCellObject(piece, newX, newY);
        if ((newX, newY) == Target)
        {
            ParticleManager.CreateTakePieceParticle(newX, newY, isCup: false, withSound: false);
            Success();
        }

        return Task.CompletedTask;
    }
}
