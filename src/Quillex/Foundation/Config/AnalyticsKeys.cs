namespace Quillex.Foundation.Config;

/// <summary>What an analytics service knows the game by on one platform.</summary>
public sealed record AnalyticsKeys(string gameKey, string secretKey);
