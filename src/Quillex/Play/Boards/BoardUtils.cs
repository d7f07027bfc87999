namespace Quillex.Play.Boards;

/// <summary>Questions about several cells at once.</summary>
public static class BoardUtils
{
    /// <summary>From <paramref name="startCol"/> up to but not including <paramref name="endCol"/>.</summary>
    public static bool IsPartOfRowFree(int row, int startCol, int endCol) =>
        Enumerable.Range(startCol, endCol - startCol).All(column => Board.CellIsFree(column, row));
}
