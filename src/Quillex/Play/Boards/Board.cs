using Quillex.Catalogue;
using Quillex.Play.Objects;

namespace Quillex.Play.Boards;

/// <summary>
/// The one place that knows what stands on which cell. x counts columns from the left, y rows from the top;
/// a small board uses the top-left part of the grid. Board objects are children of this component's node.
/// </summary>
public sealed partial class Board : Singleton<Board>
{
    public const int GridSize = 8;

    /// <summary>The cell size of the demonstration board, in world units.</summary>
    public const float DefaultCellSize = 1.585f;

    public static readonly CellObject?[,] boardArray = new CellObject?[GridSize, GridSize];

    /// <summary>Sliding objects live outside the grid.</summary>
    public static readonly List<MovingObject> movingObjects = [];

    /// <summary>The squares' rectangle in the interface.</summary>
    public Node boardTransform = null!;

    public static int BoardSize { get; private set; } = GridSize;

    /// <summary>The piece that was tapped and now waits for a tap on a lit cell.</summary>
    public static Piece? ClickedPiece { get; set; }

    public static bool isClickedCell => ClickedPiece is not null;

    public static float BoardCellSize => Instance.boardTransform.WorldBounds.Width / BoardSize;

    public static float BoardX => Instance.boardTransform.WorldBounds.Min.X + BoardCellSize / 2;

    public static float BoardY => Instance.boardTransform.WorldBounds.Max.Y - BoardCellSize / 2;

    /// <summary>Every cell of the current board, column by column.</summary>
    public static IEnumerable<(int X, int Y)> Cells =>
        from x in Enumerable.Range(0, BoardSize) from y in Enumerable.Range(0, BoardSize) select (x, y);

    /// <summary>What stands in the grid, column by column. The list is a copy, so the board may change under it.</summary>
    public static List<T> All<T>() where T : CellObject => [.. boardArray.OfType<T>()];

    public static List<Piece> PiecesOf(string color) => All<Piece>().FindAll(piece => piece.color == color);

    public static bool InRange(int v) => v >= 0 && v < BoardSize;

    public static bool InRange(int x, int y) => InRange(x) && InRange(y);

    public static bool IsInGrid(int x, int y) => x is >= 0 and < GridSize && y is >= 0 and < GridSize;

    public static bool CellIsFree(int x, int y) => InRange(x, y) && boardArray[x, y] is null;

    public static bool CellCanBeEaten(int x, int y, string color) => GetCellObject(x, y) is { } occupant && occupant.color != color;

    public static CellObject? GetCellObject(int x, int y) => IsInGrid(x, y) ? boardArray[x, y] : null;

    public static Piece? GetPiece(int x, int y) => GetCellObject(x, y) as Piece;

    public static Piece? GetPiece(Coordinate cell) => GetPiece(cell.Col, cell.Row);

    public static int GetNumMonsters() => All<Monster>().Count;

    public static int GetNumNonMovingItems(string name) => All<Item>().Count(item => item.item == name);

    public static int GetNumTargets() => GetNumNonMovingItems(Item.Target);

    public static int GetNumNonMovingConsumableItems() => All<Item>().Count(item => item.color != Sides.White);

    /// <summary>The cells that hold this item; without a name, the empty cells.</summary>
    public static List<(int X, int Y)> GetCellsWith(string? name) =>
        [.. Cells.Where(cell => name is null ? CellIsFree(cell.X, cell.Y) : (boardArray[cell.X, cell.Y] as Item)?.item == name)];

    public static (int X, int Y) GetEmptyCell() => GetCellsWith(null).Random();

    public static (int X, int Y) GetCellWith(string name) => GetCellsWith(name).Random();

    /// <summary>The up to eight cells around one, column by column.</summary>
    public static IEnumerable<(int X, int Y)> NeighborsOf(int x, int y) =>
        Cells.Where(cell => Math.Max(Math.Abs(cell.X - x), Math.Abs(cell.Y - y)) == 1);

    public static int GetNeighborItemCount((int X, int Y) cell) => NeighborsOf(cell.X, cell.Y).Count(near => !CellIsFree(near.X, near.Y));

    /// <summary>Makes a speed relative to the board: things move more slowly where the cells are smaller.</summary>
    public static float NormalizeToSize(float v) => v / BoardSize * 5;

    public static void Print()
    {
        for (var y = 0; y < BoardSize; y++)
        {
            AppLogger.Log(string.Concat(Enumerable.Range(0, BoardSize).Select(x => boardArray[x, y] switch
            {
                null => "_",
                Item item => item.item[..1],
                Piece piece => piece.piece[..1],
                _ => "",
            })));
        }
    }

    protected override void OnDestroyed()
    {
        Array.Clear(boardArray);
        movingObjects.Clear();
        (ClickedPiece, BoardSize) = (null, GridSize);
    }
}
