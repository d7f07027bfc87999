namespace Quillex.Accounts.Cloud;

/// <summary>Who the cloud service knows the player as.</summary>
public sealed record CloudUser(string UserId, string? DisplayName);
