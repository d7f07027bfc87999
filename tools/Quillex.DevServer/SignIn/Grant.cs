namespace Quillex.DevServer.SignIn;

/// <summary>What an authorization code stands for: who signed in, and the request that alone may redeem it.</summary>
internal sealed record Grant(string Email, string ClientId, string RedirectUri, string CodeChallenge, string? Nonce);
