namespace Quillex.Widgets.RateUs;

/// <summary>What the store hands back for one review flow; it may be launched once.</summary>
public sealed record ReviewInfo(string Token);
