using Quillex.Catalogue;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Objects;

namespace Quillex.Play.Boards;

/// <summary>Putting things on the board, moving them in the grid, and taking them off.</summary>
public sealed partial class Board
{
    private const float TrapSpeed = 1, SlidingItemSpeed = 1.4f;

    private Lifetime? _caging;

    /// <summary>A piece that already stands there is reused, so that redrawing a position does not make it flicker.</summary>
    public static Piece AddPiece(int x, int y, string kind, string color) =>
        Put<Piece>(x, y, $"Piece_{kind}", piece => (piece.piece, piece.color) = (kind, color));

    /// <summary>The item, or nothing when the mode makes it slide.</summary>
    public static Item? AddItem(int x, int y, string key, string color)
    {
        if (color != Sides.Black || !GameState.CurrentGameMode.DoItemsSlideMove || Instructions.IsActive)
            return Put<Item>(x, y, $"Item_{key}", item => item.Init(x, y, key, color, AssetProvider.GetItemHitSound(key)));

        AddMovingItem(x, y, key);
        return null;
    }

    public static Monster AddMonster(int x, int y, int index, string key, string color) => Put<Monster>(x, y, $"Monster_{index}", monster =>
        (monster.index, monster.assetKey, monster.color, monster.HitSound) = (index, key, color, AssetProvider.GetItemHitSound(key)));

    public static void AddMovingTrap(int x, int y, string key) => AddMoving(new MovingTrap().Named($"Trap_{key}_{x}_{y}"))
        .Init(x, y, AssetProvider.GetItemSprite(key), MovementAxis.Horizontal, TrapSpeed, null);

    public static void AddMovingItem(int x, int y, string key) => AddMoving(new MovingItem().Named($"Item_{key}_{x}_{y}"))
        .Init(x, y, AssetProvider.GetItemSprite(key), MovementAxis.Vertical, SlidingItemSpeed, AssetProvider.GetItemHitSound(key));

    /// <summary>Stores an object in a cell; one that is not in the scene yet appears there.</summary>
    public static T AddCellObject<T>(T cellObject, int x, int y) where T : CellObject
    {
        boardArray[x, y] = cellObject;
        cellObject.ChangePosition(x, y);
        if (cellObject.Node.Parent is null)
            Instance.Node.Add(cellObject).Start();
        return cellObject;
    }

    public static void RemoveCellObject(int x, int y, bool isImmediate = false) => GetCellObject(x, y)?.RemoveThis(isImmediate);

    /// <summary>Changes the grid only; nothing is animated. The caller has removed whatever the object captures.</summary>
    public static void MoveCellObject(CellObject cellObject, int newX, int newY)
    {
        Vacate(cellObject);
        AddCellObject(cellObject, newX, newY);
    }

    /// <summary>Takes an object out of the grid and leaves it in the scene.</summary>
    public static void Vacate(CellObject cellObject)
    {
        if (GetCellObject(cellObject.x, cellObject.y) == cellObject)
            boardArray[cellObject.x, cellObject.y] = null;
    }

    /// <summary>Removes everything, also what has left the grid but not yet the scene.</summary>
    public static void Clean(bool isImmediate)
    {
        foreach (var boardObject in Instance.Node.GetAll<BoardObject>().ToList())
            boardObject.RemoveThis(isImmediate);
        Guide.CleanGuide();
        SourceSquareIndicator.Instance.Unset();
        SquareIndicatorManager.Instance.ClearAll();
        MoveMarks.Clear();
    }

    public static void UpdateBoardSize(int size)
    {
        if (size is < 1 or > GridSize)
            throw new UnplayableLevelException($"a board cannot have {size} rows");

        BoardSize = size;
        SourceSquareIndicator.Instance.UpdateScale();
        PlacementIndicator.Instance.UpdateScale();
        BackgroundManager.UpdateBoardImage(Files.CurrentWorldConfig);
        Guide.UpdateScale();
    }

    /// <summary>Drops a cage over each piece of the side that lost, one after another.</summary>
    public static void ExplodeAll(string color) => Instance.CageOneByOne(PiecesOf(color)).Forget();

    public static void RemoveAllCages()
    {
        Instance._caging?.End();
        foreach (var cage in Instance.Node.GetAll<Cage>().ToList())
            cage.Node.Destroy();
    }

    private static T Put<T>(int x, int y, string name, Action<T> describe) where T : CellObject, new()
    {
        if (GetCellObject(x, y) is not T)
            RemoveCellObject(x, y, isImmediate: true);

        var standing = GetCellObject(x, y) as T;
        var cellObject = (standing ?? new T()).Named($"{name}_{x}_{y}");
        describe(cellObject);
        standing?.Start();
        return AddCellObject(cellObject, x, y);
    }

    private static MovingObject AddMoving(MovingObject movingObject)
    {
        movingObjects.Add(movingObject);
        return Instance.Node.Add(movingObject);
    }

    private async Task CageOneByOne(List<Piece> pieces)
    {
        var caging = _caging = new Lifetime(Lifetime);
        var level = GameState.CurrentLevel;
        foreach (var piece in pieces.TakeWhile(_ => GameState.CurrentLevel == level).Where(piece => !piece.IsBeingRemoved))
        {
            piece.Node.Add(new Cage());
            await caging.Wait(Chance.Range(0.1f, 0.3f));
        }
    }
}
