namespace Quillex.Runtime.Scenes;

/// <summary>A trigger area around its node's centre, which reports the other boxes it runs into.</summary>
public sealed class ContactBox(float shareOfNode) : Component
{
    private static readonly List<ContactBox> Running = [];

    private readonly HashSet<ContactBox> _touching = [];

    /// <summary>Raised once when a contact begins.</summary>
    public event Action<ContactBox>? Touched;

    private Box Area => Box.Around(Node.WorldPosition, Node.Size * shareOfNode);

    protected internal override void OnEnabled() => Running.Add(this);

    protected internal override void OnDisabled()
    {
        Running.Remove(this);
        _touching.Clear();
    }

    protected internal override void OnLateFrame()
    {
        for (var i = 0; i < Running.Count && IsRunning && Touched is not null; i++)
        {
            var other = Running[i];
            if (other == this || !Area.Overlaps(other.Area))
                _touching.Remove(other);
            else if (_touching.Add(other))
                Touched(other);
        }
    }
}
