namespace Quillex.DevServer.Storage;

/// <summary>What a token is good for, how long, and what it stands for.</summary>
internal sealed record TicketKind<TPayload>(string Name, TimeSpan Lifetime);
