namespace Quillex.Accounts.Bridges;

/// <summary>A sign-in page had to open in the system browser, and no browser could be opened.</summary>
public sealed class BrowserUnavailableException() : Exception(BrowserSignIn.NoBrowserMessage);
