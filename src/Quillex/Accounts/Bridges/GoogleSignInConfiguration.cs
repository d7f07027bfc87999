namespace Quillex.Accounts.Bridges;

/// <summary>What a Google sign-in asks for, and of whom.</summary>
public sealed record GoogleSignInConfiguration(string Issuer, string WebClientId, bool RequestEmail = true, bool RequestIdToken = true,
    bool UseGameSignIn = false);
