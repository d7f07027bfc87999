/*
 * Runs SQL on a single SQLite connection that stays open from the constructor to Dispose. Execute
 * and First both go through Run, which takes the lock, begins a transaction, binds the values,
 * runs the command and commits. When the command throws, the commit is skipped and disposing the
 * transaction rolls the changes back.
 */
using Microsoft.Data.Sqlite;

namespace Quillex.DevServer.Storage;

/// <summary>The SQLite database, one statement at a time; values are bound to $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    /// <summary>
    /// This runs at each start and skips tables that exist, so a column added here does not reach a
    /// database file made earlier.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            login_type TEXT NOT NULL,
            login TEXT NOT NULL,
            email TEXT NOT NULL,
            name TEXT NOT NULL,
            type INTEGER NOT NULL,
            is_verified INTEGER NOT NULL,
            password_hash TEXT,
            uuid TEXT NOT NULL,
            user_save TEXT,
            UNIQUE (login_type, login));
        CREATE TABLE IF NOT EXISTS sessions (
            digest TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            state INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS tickets (
            digest TEXT PRIMARY KEY,
            kind TEXT NOT NULL,
            payload TEXT NOT NULL,
            expires INTEGER NOT NULL);
        """;

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;

    public Database(string path)
    {
        // ForeignKeys makes the cascade work, so that deleting an account deletes its sessions.
        // Without pooling, Dispose really closes the file.
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();
        Execute(Schema);
    }

    /// <summary>Runs statements as one transaction and gives the number of rows they changed.</summary>
    public int Execute(string sql, params object?[] values) => Run(sql, values, command => command.ExecuteNonQuery());

    /// <summary>
    /// The read function runs inside the lock and the transaction, so it must not call this
    /// database again: the connection cannot begin a second transaction.
    /// </summary>
    public T? First<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
        where T : class => Run(sql, values, command =>
        {
            using var row = command.ExecuteReader();
            return row.Read() ? read(row) : null;
        });

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }

    private T Run<T>(string sql, object?[] values, Func<SqliteCommand, T> run)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction();
            using var command = new SqliteCommand(sql, _connection, transaction);
            // The first value becomes $1. A null has to be bound as DBNull, since a parameter
            // without a value is refused.
            for (var i = 0; i < values.Length; i++)
                command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
            var result = run(command);
            transaction.Commit();
            return result;
        }
    }
}
