/*
 * Keeps accounts as rows of the accounts table, each statement in a transaction of its own. Logins
 * pass through Fold on insert and on lookup, so the unique pair of login type and login holds
 * however the login was typed. An Account is a snapshot: the setters change the row with that id,
 * not a record already in hand, and change nothing when the id is unknown.
 */
using Microsoft.Data.Sqlite;

namespace Quillex.DevServer.Storage;

/// <summary>The stored accounts. Logins are compared without regard to letter case.</summary>
internal sealed class AccountStore(Database database)
{
    /// <summary>
    /// TryAdd's $1 to $10 and Read's columns 0 to 9 both follow this order, so change all three
    /// together.
    /// </summary>
    private const string Columns = "login_type, login, id, email, name, type, is_verified, password_hash, uuid, user_save";

    public Account? Find(string id) => database.First($"SELECT {Columns} FROM accounts WHERE id = $1", Read, id);

    public Account? Find(string loginType, string login) =>
        database.First($"SELECT {Columns} FROM accounts WHERE login_type = $1 AND login = $2", Read, loginType, Fold(login));

    /// <summary>False when the login is taken.</summary>
    public bool TryAdd(Account account) => database.Execute(
        $"INSERT INTO accounts ({Columns}) VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10) ON CONFLICT DO NOTHING",
        account.LoginType, Fold(account.Login), account.Id, account.Email, account.Name,
        account.Type, account.IsVerified, account.PasswordHash, account.Uuid, account.UserSave) > 0;

    /// <summary>
    /// Inserting first lets the table's unique constraint settle two sign-ins at once. When the
    /// login is taken, the stored account comes back with its own id and the given one is dropped.
    /// </summary>
    public Account FindOrAdd(Account account) => TryAdd(account) ? account : Find(account.LoginType, account.Login)!;

    public void SetUuid(string id, string uuid) => database.Execute("UPDATE accounts SET uuid = $2 WHERE id = $1", id, uuid);

    public void SetUserSave(string id, string json) =>
        database.Execute("UPDATE accounts SET user_save = $2 WHERE id = $1", id, json);

    public void SetPasswordHash(string id, string hash) =>
        database.Execute("UPDATE accounts SET password_hash = $2 WHERE id = $1", id, hash);

    public void MarkVerified(string id) => database.Execute("UPDATE accounts SET is_verified = 1 WHERE id = $1", id);

    public void Delete(string id) => database.Execute("DELETE FROM accounts WHERE id = $1", id);

    /// <summary>
    /// For example, " Ann " becomes "ann".
    /// </summary>
    private static string Fold(string login) => login.Trim().ToLowerInvariant();

    private static Account Read(SqliteDataReader row) => new(row.GetString(0), row.GetString(1))
    {
        Id = row.GetString(2),
        Email = row.GetString(3),
        Name = row.GetString(4),
        Type = row.GetInt32(5),
        IsVerified = row.GetBoolean(6),
        PasswordHash = row[7] as string,
        Uuid = row.GetString(8),
        UserSave = row[9] as string,
    };
}
