namespace Quillex.Runtime.Scenes;

/// <summary>Something a layout can place: a node, or a component standing for its node.</summary>
public interface IElement
{
    Node Node { get; }
}
