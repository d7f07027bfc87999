namespace Frostline;

/// <summary>Something that chooses moves.</summary>
public interface IPlayer
{
    string Name { get; }

    bool AcceptsDraw { get; }

    /// <summary>The chosen move, or <see cref="Move.Invalid"/> without a legal one; the position is left as it was.</summary>
    int GetMove(Position position);

    void Stop();

    /// <summary>Forgets everything learnt in earlier searches.</summary>
    void Reset();
}
