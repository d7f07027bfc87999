using System.Web;
using Quillex.Foundation.Config;

namespace Quillex.Accounts.Bridges;

/// <summary>
/// Hands the messages of the school's sign-in page to the login scene. A phone shows the page in its in-app
/// browser; elsewhere the page opens in the system browser and sends its message to a one-time address here.
/// </summary>
public sealed class WebBrowserCallbackController : Component
{
    private LoopbackAnswer? _answer;
    private IWebView? _webView;

    /// <summary>Raised with each message: the new session's id, or "logout".</summary>
    public event Action<string>? webBrowserCallback;

    /// <summary>Opens the page; the browser lives, and listens, as long as the given node.</summary>
    public static WebBrowserCallbackController OpenSchoolPage(Node owner)
    {
        var controller = owner.Add(new WebBrowserCallbackController());
        controller.Open();
        return controller;
    }

    public void OnWebBrowserCallback(string msg)
    {
        AppLogger.Log("Got callback from browser JS");
        webBrowserCallback?.Invoke(msg);
    }

    public void RemoveAllListeners() => webBrowserCallback = null;

    public void Close() => Node.Destroy();

    protected override void OnDestroyed()
    {
        _answer?.Dispose();
        if (_webView is null)
            return;

        _webView.MessageReceived -= OnWebBrowserCallback;
        _webView.Close();
    }

    private void Open()
    {
        if (PlatformManager.IsMobile && Loop.Current.Host.Services.Find<IWebView>() is { } webView)
        {
            _webView = webView;
            webView.MessageReceived += OnWebBrowserCallback;
            webView.Open(GlobalsDev.samlLoginURL);
            return;
        }

        _answer = LoopbackAnswer.Open();
        SystemBrowser.Open($"{Configuration.RemoteServerURL}samlLogin?redirect_uri={Uri.EscapeDataString(_answer.Address)}&v=3");
        AwaitAnswer(_answer).Forget();
    }

    private async Task AwaitAnswer(LoopbackAnswer answer)
    {
        try
        {
            var address = await answer.Receive(Lifetime.Token);
            if (HttpUtility.ParseQueryString(address.Query)["message"] is { Length: > 0 } message)
                OnWebBrowserCallback(message);
        }
        catch (OperationCanceledException)
        {
            // The panel went away before the page answered.
        }
    }
}
