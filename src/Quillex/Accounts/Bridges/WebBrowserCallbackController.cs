using Quillex.Foundation.Config;

namespace Quillex.Accounts.Bridges;

/// <summary>
/// Hands the messages of the school's sign-in page to the login scene. A phone shows the page in its in-app
/// browser; elsewhere the page opens in the system browser and posts its message to a one-time address here, so
/// that the browser's history keeps no session.
/// </summary>
public sealed class WebBrowserCallbackController : Component
{
    private BrowserSignIn? _browser;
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
        _browser?.Dispose();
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

        _browser = new BrowserSignIn();
        AwaitAnswer(_browser).Forget();
    }

    private async Task AwaitAnswer(BrowserSignIn browser)
    {
        try
        {
            var reply = await browser.Complete(
                $"{Configuration.RemoteServerURL}samlLogin?redirect_uri={Uri.EscapeDataString(browser.ReturnAddress)}&v=3", Lifetime.Token);
            if (reply.Form.GetValueOrDefault("message") is { Length: > 0 } message)
                OnWebBrowserCallback(message);
            else
                LoginManager.ReportSignInFailure(LoginManager.SignInUnfinishedMessage);
        }
        catch (BrowserUnavailableException exception)
        {
            LoginManager.ReportSignInFailure(exception.Message);
        }
        catch (Exception exception) when (exception is OperationCanceledException || IsDestroyed)
        {
            // Given up on, the panel went away, or the page was left unanswered for too long.
        }
    }
}
