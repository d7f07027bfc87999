namespace Quillex.DevServer.Storage;

/// <summary>One sign-in of an account on one device.</summary>
internal sealed record Session(string Digest, string AccountId, SessionState State);
