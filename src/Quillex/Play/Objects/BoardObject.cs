using Quillex.Widgets;

namespace Quillex.Play.Objects;

/// <summary>Anything shown on the board. Its node carries the place; its picture pops in, squashes and shrinks away.</summary>
public abstract class BoardObject : Component
{
    /// <summary>How long a removed object takes to shrink out of sight.</summary>
    public const float ShrinkSeconds = 0.3f;

    private const float RemovalSeconds = 0.75f;

    protected BoardObject()
    {
        Removal = new Lifetime(this.OnLayer(SortingLayers.Pieces, order: 2).Lifetime);
        Picture = Node.Add(new Picture().Fill());
    }

    public Picture Picture { get; }

    public Sprite? Sprite
    {
        get => Picture.Sprite;
        set => Picture.Sprite = value;
    }

    /// <summary>What is heard when the object is taken.</summary>
    public AudioClip? HitSound { get; set; }

    /// <summary>Owns the object's movements; it ends as soon as the object starts to leave.</summary>
    public Lifetime Removal { get; }

    public bool IsBeingRemoved => Removal.HasEnded;

    public void RemoveThis(bool isImmediate = false)
    {
        if (!IsBeingRemoved)
        {
            Cancel();
            OnRemoved();
            (Node.Order, Node.BlocksPointer) = (Node.Order - 1, false);
            Node.ScaleTo(0, ShrinkSeconds, Ease.InBack);
            Lifetime.After(RemovalSeconds, DestroyThis);
        }

        if (isImmediate)
            DestroyThis();
    }

    public void DestroyThis() => Node.Destroy();

    /// <summary>Ends the object's movements for good; from then on it counts as leaving. Later calls do nothing.</summary>
    public void Cancel() => Removal.End();

    /// <summary>The object stops taking part, although it is seen for a moment longer.</summary>
    protected abstract void OnRemoved();

    protected override void OnEnabled() => Appear();

    protected override void OnDestroyed() => OnRemoved();

    protected virtual void Appear() => Picture.PopIn();
}
