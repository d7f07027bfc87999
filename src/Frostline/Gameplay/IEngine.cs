namespace Frostline;

/// <summary>A player that searches.</summary>
public interface IEngine : IPlayer
{
    /// <summary>The best line of the last search; the next search overwrites it.</summary>
    List<int> PrincipalVariation { get; }

    long Nodes { get; }

    /// <summary>The size of the transposition table in megabytes.</summary>
    int HashAllocation { get; set; }
}
