namespace Quillex.Play.Boards;

/// <summary>A cell of the board: its column from the left and its row from the top.</summary>
public readonly record struct Coordinate
{
    public Coordinate(int column, int row) => (Col, Row) = (column, row);

    public int Row { get; }

    public int Col { get; }

    public void Deconstruct(out int column, out int row) => (column, row) = (Col, Row);
}
