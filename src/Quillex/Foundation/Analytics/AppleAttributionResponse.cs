namespace Quillex.Foundation.Analytics;

/// <summary>Whether an installation on an iPhone came from an advertisement.</summary>
public sealed record AppleAttributionResponse(bool Attribution);
