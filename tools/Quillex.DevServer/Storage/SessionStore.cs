/*
 * Moves sessions through their states, storing only the digest of an id; the id itself leaves Open
 * as its return value. MakeCurrent turns the account's current session into a replaced one,
 * MarkNotified moves that on, and EndReplaced deletes both kinds.
 */
namespace Quillex.DevServer.Storage;

/// <summary>The stored sessions, of which each account has at most one current.</summary>
internal sealed class SessionStore(Database database)
{
    /// <summary>Starts a session in place of the account's current one and gives its id.</summary>
    public string Open(string accountId)
    {
        var id = Secrets.Create();
        MakeCurrent(new Session(Secrets.Digest(id), accountId, SessionState.Current));
        return id;
    }

    public Session? Find(string id) => database.First(
        "SELECT digest, account_id, state FROM sessions WHERE digest = $1",
        row => new Session(row.GetString(0), row.GetString(1), (SessionState)row.GetInt32(2)),
        Secrets.Digest(id));

    public bool AnyFor(string accountId) =>
        database.First("SELECT digest FROM sessions WHERE account_id = $1", row => row.GetString(0), accountId) is not null;

    /// <summary>
    /// One transaction holds both statements, so the account is never seen with two current
    /// sessions. The update must come first, or it would demote the new row. REPLACE lets a stored
    /// session become current again; the State passed in is ignored.
    /// </summary>
    public void MakeCurrent(Session session) => database.Execute(
        """
        UPDATE sessions SET state = $4 WHERE account_id = $2 AND state = $3;
        INSERT OR REPLACE INTO sessions (digest, account_id, state) VALUES ($1, $2, $3);
        """,
        session.Digest, session.AccountId, SessionState.Current, SessionState.Replaced);

    /// <summary>
    /// The test for Replaced leaves alone a session that has become current again.
    /// </summary>
    public void MarkNotified(Session session) => database.Execute(
        "UPDATE sessions SET state = $2 WHERE digest = $1 AND state = $3",
        session.Digest, SessionState.Notified, SessionState.Replaced);

    public void EndReplaced(string accountId) =>
        database.Execute("DELETE FROM sessions WHERE account_id = $1 AND state <> $2", accountId, SessionState.Current);

    public void EndAll(string accountId) => database.Execute("DELETE FROM sessions WHERE account_id = $1", accountId);
}
