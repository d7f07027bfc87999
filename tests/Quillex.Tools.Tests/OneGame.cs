namespace Quillex.Tools.Tests;

/// <summary>The tests that run a game in this process: the game's state is the process's, so they take turns.</summary>
[CollectionDefinition(Name)]
public sealed class OneGame
{
    public const string Name = "One game in the process";
}
