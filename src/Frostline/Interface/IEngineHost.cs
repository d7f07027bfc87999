namespace Frostline;

/// <summary>The game's side of the interpreter; every call arrives before <see cref="Universal.Run"/> returns.</summary>
public interface IEngineHost
{
    /// <summary>The handicap, read at every "go": see <see cref="Restrictions.Handicap"/>.</summary>
    int Difficulty { get; }

    /// <summary>The answer to "go", as coordinate text.</summary>
    void ComputerMoved(string move);

    /// <summary>The answer to "legalmoves", as coordinate texts in the generator's order.</summary>
    void GotLegalMoves(List<string> moves);

    /// <summary>The answer to "gamestate": one of the words of <see cref="GameResult"/>.</summary>
    void GotGameState(string state);

    void Log(string line);
}
