namespace Frostline;

/// <summary>The difference in rating that a match result suggests.</summary>
public static class Elo
{
    public const double MaxValue = 999;

    /// <summary>The standard errors that span a confidence of 95%.</summary>
    public const double Sigma = 1.96;

    public static double GetDifference(int wins, int losses, int draws) => GetDifference(Score(wins, losses, draws));

    public static double GetDifference(double score) =>
        Math.Clamp(-400 * Math.Log10(1 / Math.Clamp(score, 0, 1) - 1), -MaxValue, MaxValue);

    public static double GetError(int wins, int losses, int draws)
    {
        double games = wins + losses + draws;
        var score = Score(wins, losses, draws);
        var error = Math.Sqrt((score * (1 - score) - draws / games / 4) / games);

        // A match whose games all ended alike has no spread to measure; one more win and one more loss give it some.
        return error > 0 ? GetDifference(0.5 + Sigma * error) : GetError(wins + 1, losses + 1, draws);
    }

    static double Score(int wins, int losses, int draws) => (wins + draws / 2.0) / (wins + losses + draws);
}
