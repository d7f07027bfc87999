namespace Quillex.Accounts.Bridges;

/// <summary>A phone's browser inside the app, whose page can send the game text messages. A desktop has none.</summary>
public interface IWebView
{
    /// <summary>Raised on the main loop with each message of the page.</summary>
    event Action<string>? MessageReceived;

    void Open(string url);

    void Close();
}
