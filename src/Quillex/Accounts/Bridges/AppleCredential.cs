namespace Quillex.Accounts.Bridges;

/// <summary>What Sign in with Apple answers: an Apple ID credential carries tokens, and a name the first time only.</summary>
public sealed record AppleCredential(
    bool IsAppleIdCredential, byte[] IdentityToken, byte[] AuthorizationCode, string? GivenName = null, string? FamilyName = null)
{
    public bool HasName => GivenName is not null || FamilyName is not null;
}
