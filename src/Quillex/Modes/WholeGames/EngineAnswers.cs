using Frostline;

namespace Quillex.Modes.WholeGames;

/// <summary>Where the engine's answers and log lines arrive, and where it reads the game's handicap.</summary>
public sealed class EngineAnswers : IEngineHost
{
    public int Difficulty => PlayChess.Difficulty;

    public void ComputerMoved(string move) => PlayChess.ComputerMoved(move);

    public void GotLegalMoves(List<string> moves) => PlayChess.GotLegalMoves(moves);

    public void GotGameState(string state) => PlayChess.GotGameState(state, "");

    public void Log(string line) => AppLogger.LogWarning("[Frostline] " + line);
}
