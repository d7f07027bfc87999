namespace Quillex.Accounts.Bridges;

/// <summary>
/// What a sign-in page sent to the game's one-time address: the whole address, query and all, and the fields of the
/// form when the page posted one. A page posts what no address may hold, since browsers keep addresses in their history.
/// </summary>
public sealed record LoopbackReply(Uri Address, IReadOnlyDictionary<string, string> Form);
