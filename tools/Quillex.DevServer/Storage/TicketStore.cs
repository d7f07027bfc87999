using System.Text.Json;

namespace Quillex.DevServer.Storage;

/// <summary>The short-lived tokens behind mailed links, support visits and sign-in codes.</summary>
internal sealed class TicketStore(Database database, TimeProvider clock)
{
    private const string Valid = "digest = $1 AND kind = $2 AND expires > $3";

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public string Issue<T>(TicketKind<T> kind, T payload)
    {
        var token = Secrets.Create();
        database.Execute(
            "DELETE FROM tickets WHERE expires <= $4; INSERT INTO tickets VALUES ($1, $2, $3, $4 + $5)",
            Secrets.Digest(token), kind.Name, JsonSerializer.Serialize(payload), Now, (long)kind.Lifetime.TotalSeconds);
        return token;
    }

    /// <summary>What a token stands for, or null when it is unknown or has expired.</summary>
    public T? Peek<T>(TicketKind<T> kind, string token)
        where T : class => Read($"SELECT payload FROM tickets WHERE {Valid}", kind, token);

    /// <summary>As <see cref="Peek"/>, and uses the token up.</summary>
    public T? Redeem<T>(TicketKind<T> kind, string token)
        where T : class => Read($"DELETE FROM tickets WHERE {Valid} RETURNING payload", kind, token);

    private T? Read<T>(string sql, TicketKind<T> kind, string token)
        where T : class =>
        database.First(sql, row => JsonSerializer.Deserialize<T>(row.GetString(0))!, Secrets.Digest(token), kind.Name, Now);
}
