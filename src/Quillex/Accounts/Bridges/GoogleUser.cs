namespace Quillex.Accounts.Bridges;

/// <summary>A Google account that has signed in, with the tokens that vouch for it.</summary>
public sealed record GoogleUser(string IdToken, string? AccessToken);
