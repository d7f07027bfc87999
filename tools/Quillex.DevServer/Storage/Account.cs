namespace Quillex.DevServer.Storage;

/// <summary>An account; <paramref name="Login"/> names it among those that sign in the same way.</summary>
internal sealed record Account(string LoginType, string Login)
{
    public const string PasswordLogin = "password";

    public string Id { get; init; } = Guid.NewGuid().ToString("N");

    public string Email { get; init; } = "";

    public string Name { get; init; } = "";

    /// <summary>0 for a home or student account, 1 for a teacher's.</summary>
    public int Type { get; init; }

    public bool IsVerified { get; init; }

    public string? PasswordHash { get; init; }

    /// <summary>The identity of the first device that loaded the account.</summary>
    public string Uuid { get; init; } = "";

    /// <summary>The child's progress as the game sent it; the server never looks inside.</summary>
    public string? UserSave { get; init; }
}
