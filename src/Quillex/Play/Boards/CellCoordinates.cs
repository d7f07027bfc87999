using Quillex.Play.Flow;

namespace Quillex.Play.Boards;

/// <summary>Where cells lie in the world: on the play board, or on the demonstration board while that is shown.</summary>
public static class CellCoordinates
{
    public const float InstructionBoardX = -2.3f, InstructionBoardY = 2.4f;

    /// <summary>The centre of column 0.</summary>
    public static float BoardX => Instructions.IsActive ? InstructionBoardX : Board.BoardX;

    /// <summary>The centre of row 0.</summary>
    public static float BoardY => Instructions.IsActive ? InstructionBoardY : Board.BoardY;

    public static float CellSize => Instructions.IsActive ? Board.DefaultCellSize : Board.BoardCellSize;

    public static float BoardScale => CellSize / Board.DefaultCellSize;

    public static float SmallBoardScale => (float)Board.GridSize / Board.BoardSize;

    public static Vector2 GetCellPosition(int x, int y) => new(BoardX + CellSize * x, BoardY - CellSize * y);

    /// <summary>The nearest cell, which may lie off the board; a point on a border goes to the even neighbour.</summary>
    public static (int X, int Y) GetCell(Vector2 point) => (
        (int)Math.Round((point.X - BoardX) / CellSize),
        Board.BoardSize - (int)Math.Round((point.Y - BoardY + CellSize * Board.BoardSize) / CellSize));
}
