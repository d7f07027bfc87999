using Quillex.Play.Boards;
using Quillex.Play.Flow;

namespace Quillex.Play.Objects;

/// <summary>What stands on a cell: a piece, an item or a monster.</summary>
public abstract class CellObject : BoardObject
{
    /// <summary>The cell; -1, -1 on a tray.</summary>
    public int x = -1, y = -1;

    public string color = "None";

    private Lifetime? _movement;

    /// <summary>Raised after <see cref="ChangeSprites"/>, for whatever else shows piece pictures.</summary>
    public static event Action? SpritesChanged;

    public bool IsOnTray
    {
        get;
        set
        {
            field = value;
            UpdateScale();
        }
    }

    /// <summary>Whether a move's animation runs.</summary>
    public bool IsAnimated => _movement is { HasEnded: false };

    /// <summary>Gives every piece of the scene the picture of the user's current set.</summary>
    public static void ChangeSprites()
    {
        foreach (var piece in Scene.Active.World.GetAll<Piece>())
            piece.ChangeSprite();
        SpritesChanged?.Invoke();
    }

    /// <summary>Shows the object as its fields describe it. The board calls this when it places or reuses the object.</summary>
    public void Start()
    {
        StopMovementAnimation();
        UpdateScale();
        ChangeSprite();
        MoveToCell(x, y);
    }

    /// <summary>On a tray the object keeps the size that the tray gave it.</summary>
    public void UpdateScale()
    {
        if (!IsOnTray)
            this.Sized(CellCoordinates.CellSize);
    }

    /// <summary>Moves the picture, at once; the grid is not changed.</summary>
    public void MoveToCell(int x, int y)
    {
        if (!IsOnTray)
            Node.Position = CellCoordinates.GetCellPosition(x, y);
    }

    public void ChangePosition(int x, int y) => (this.x, this.y) = (x, y);

    /// <summary>Takes the cell in the grid at once, and glides there at so many world units a second.</summary>
    public async Task MoveToCellAnimated(int x, int y, float speed)
    {
        Board.MoveCellObject(this, x, y);
        var target = CellCoordinates.GetCellPosition(x, y);
        Node.Order = 3;
        await Glide(target, Vector2.Distance(Node.Position, target) / speed);
        Node.Order = 2;
        _ = Picture.Squash();
    }

    /// <summary>Leaves the object where it is. Whoever awaits its move is cancelled.</summary>
    public void StopMovementAnimation() => _movement?.End();

    protected virtual void ChangeSprite() { }

    protected override void OnRemoved() => Board.Vacate(this);

    protected override void Appear()
    {
        if (!GameState.CurrentGameMode.CanFreeDrag)
            base.Appear();
    }

    /// <summary>One movement at a time: a new one cancels the one that runs.</summary>
    protected async Task Glide(Vector2 target, float seconds)
    {
        StopMovementAnimation();
        var (movement, start) = (_movement = new Lifetime(Removal), Node.Position);
        await movement.Animate(seconds, Ease.Linear, t => Node.Position = Vector2.Lerp(start, target, t));
        movement.End();
    }
}
