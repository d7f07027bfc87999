namespace Frostline;

/// <summary>The words for how a game stands.</summary>
public static class GameResult
{
    public const string None = "";
    public const string Draw = "Draw";
    public const string WhiteWon = "WhiteWon";
    public const string BlackWon = "BlackWon";

    /// <summary>A checkmate wins even when a draw rule holds as well.</summary>
    public static string Of(Position position)
    {
        if (position.LegalMoves().Count > 0)
            return position.IsDrawnByRule() ? Draw : None;
        if (!position.InCheck(position.SideToMove))
            return Draw;
        return position.SideToMove == Colour.White ? BlackWon : WhiteWon;
    }
}
