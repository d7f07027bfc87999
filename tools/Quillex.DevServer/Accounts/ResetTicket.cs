using Quillex.DevServer.Storage;

namespace Quillex.DevServer.Accounts;

/// <summary>What a reset link stands for: one account's present password, so that any change voids every such link.</summary>
internal sealed record ResetTicket(string AccountId, string PasswordStamp)
{
    public static ResetTicket For(Account account) => new(account.Id, Secrets.Digest(account.PasswordHash ?? ""));
}
