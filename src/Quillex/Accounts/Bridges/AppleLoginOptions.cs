namespace Quillex.Accounts.Bridges;

/// <summary>What an Apple sign-in asks for.</summary>
[Flags]
public enum AppleLoginOptions
{
    None = 0,
    IncludeFullName = 1,
    IncludeEmail = 2,
}
