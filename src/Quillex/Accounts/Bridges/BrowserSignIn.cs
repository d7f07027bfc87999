namespace Quillex.Accounts.Bridges;

/// <summary>
/// A sign-in page in the system browser, which the game waits on: the one-time address that the page answers to,
/// and a way for the person to give up waiting. The login panel shows the wait while one is open, since the page may
/// have opened behind the game's window.
/// </summary>
public sealed class BrowserSignIn : IDisposable
{
    public const string NoBrowserMessage = "No web browser could be opened on this computer, so this way of signing in cannot be used here.";

    private readonly LoopbackAnswer _answer = LoopbackAnswer.Open();
    private readonly CancellationTokenSource _giveUp = new();

    static BrowserSignIn() => Statics.ResetOnStart(() => (Waiting, Ended) = (null, null));

    /// <summary>Raised on the main loop when a page has opened and the game begins to wait for its answer.</summary>
    public static event Action<BrowserSignIn>? Waiting;

    /// <summary>Raised on the main loop when that wait ends: answered, given up, or failed.</summary>
    public static event Action<BrowserSignIn>? Ended;

    /// <summary>Where the page is to send its answer.</summary>
    public string ReturnAddress => _answer.Address;

    /// <summary>
    /// Opens the page and gives its answer. Fails with <see cref="BrowserUnavailableException"/> when no browser
    /// opened, and is cancelled when the person gives up or the token ends.
    /// </summary>
    public async Task<LoopbackReply> Complete(string pageUrl, CancellationToken token)
    {
        if (!SystemBrowser.Open(pageUrl))
            throw new BrowserUnavailableException();

        using var either = CancellationTokenSource.CreateLinkedTokenSource(token, _giveUp.Token);
        Waiting?.Invoke(this);
        try
        {
            return await _answer.Receive(either.Token);
        }
        finally
        {
            // The address is for one answer, or for none once the person gave up.
            _answer.Dispose();
            Ended?.Invoke(this);
        }
    }

    /// <summary>The person gave up: the address closes, and the sign-in ends without a word.</summary>
    public void Cancel() => _giveUp.Cancel();

    public void Dispose()
    {
        _answer.Dispose();
        _giveUp.Dispose();
    }
}
