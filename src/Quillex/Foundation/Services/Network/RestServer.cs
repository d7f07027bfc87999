using System.Net;
using System.Text.Json;

namespace Quillex.Foundation.Services.Network;

/// <summary>
/// The older backend client, with callbacks instead of awaits, and the keeper of the stored session. Each request
/// gives up after <see cref="HttpTransport.DefaultTimeoutSeconds"/> seconds, and its outcome reaches exactly one
/// callback, unless this component has gone by then.
/// </summary>
public sealed class RestServer : Singleton<RestServer>
{
    public const string BlockerName = "UnclickableBackground";

    /// <summary>The stored user id that marks the guest.</summary>
    private const string GuestUserId = "demo";

    // Above every dialog, so that nothing can be pressed twice while the answer is on its way.
    private const int BlockerLayer = Scene.InterfaceLayer + 1000;

    private Action<string, string>? _dialog;

    static RestServer() => Statics.ResetOnStart(() => SessionId = null);

    /// <summary>Selects the method of a JSON request.</summary>
    public enum CommandType
    {
        Post,
        Delete,
        Put,
    }

    /// <summary>The backend session; none while signed out. It is stored encrypted.</summary>
    public static string? SessionId { get; set; }

    /// <summary>The e-mail of the last account signed in; none while signed out.</summary>
    public string? LastEmail { get; set; }

    /// <summary>Turns a node into a transparent cover over the active scene's interface, which catches every press.</summary>
    public static void SetUnclickableBackground(Node unclickableBackground)
    {
        unclickableBackground.Fill().Blocking().OnLayer(BlockerLayer);
        unclickableBackground.Show();
        Scene.Active.Canvas.Add(unclickableBackground);
    }

    /// <summary>Escapes text for an address, blanks as "%20".</summary>
    public static string EscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>Restores the stored session, e-mail, user id and uuid; a missing key leaves its value as it is.</summary>
    public void Init()
    {
        AppLogger.Log("RestServer init");
        if (SecretVault.Read(PrefKeys.SessionId) is { } sessionId)
            SessionId = sessionId;
        if (Preferences.Current.Has(PrefKeys.LastEmail))
            LastEmail = Preferences.Current.GetString(PrefKeys.LastEmail);
        if (Preferences.Current.Has(PrefKeys.UserID))
        {
            GameState.CurrentUserId = Preferences.Current.GetString(PrefKeys.UserID);
            if (GameState.CurrentUserId == GuestUserId)
                GameState.IsGuest = true;
        }

        if (Preferences.Current.Has(PrefKeys.Uuid))
            GameState.CurrentUuid = Preferences.Current.GetString(PrefKeys.Uuid);
    }

    public void RememberUser()
    {
        SecretVault.Store(PrefKeys.SessionId, SessionId);
        Preferences.Current.Set(PrefKeys.LastEmail, LastEmail);
        Preferences.Current.Set(PrefKeys.UserID, GameState.CurrentUserId);
        Preferences.Current.Set(PrefKeys.Uuid, GameState.CurrentUuid);
    }

    /// <summary>Forgets the stored session and user; whether the player is a guest stays as it is.</summary>
    public void ForgetUser()
    {
        foreach (var key in (string[])[PrefKeys.SessionId, PrefKeys.LastEmail, PrefKeys.UserID, PrefKeys.Uuid])
            Preferences.Current.Delete(key);
        (LastEmail, SessionId) = (null, null);
        (GameState.CurrentUserId, GameState.CurrentUuid) = (null, "");
    }

    /// <summary>Sets how error messages are shown: with a message and a header.</summary>
    public void SetDialog(Action<string, string> dialog) => _dialog = dialog;

    /// <summary>
    /// Shows an error to the parent, on every screen: the login screen shows it on the panel in front, another screen
    /// in a modal dialog.
    /// </summary>
    public void OpenErrorDialog(string? errorMessage, string? errorHeader = null) =>
        _dialog?.Invoke(errorMessage ?? "Unknown Error occurred", errorHeader ?? "Error");

    /// <summary>
    /// Sends <paramref name="post"/> as JSON, with the session when there is one. A reply of the type text is handed
    /// over as it came; any other is read into <typeparamref name="TReply"/>, and one that cannot be read is a failure.
    /// </summary>
    public void POST<TRequest, TReply>(string url, CommandType type, TRequest post, Action<TReply>? successCallback = null,
        Action<string>? failCallback = null, bool waitForResponse = true) =>
        SendJson(url, type, post, successCallback, failCallback, waitForResponse).Forget();

    /// <summary>Posts a web form, without the session; <paramref name="onComplete"/> runs however it ends.</summary>
    public FormRequest POST(string url, Dictionary<string, string> post, Action? onComplete)
    {
        var request = new FormRequest();
        SendForm(request, url, post, onComplete).Forget();
        return request;
    }

    private async Task SendJson<TRequest, TReply>(string url, CommandType type, TRequest post, Action<TReply>? successCallback,
        Action<string>? failCallback, bool waitForResponse)
    {
        var json = JsonSerializer.Serialize(post, WireJson.Fields);
        var (method, body) = type switch
        {
            CommandType.Put => (HttpMethod.Put, HttpTransport.Json(json)),
            CommandType.Delete => (HttpMethod.Delete, null),
            _ => (HttpMethod.Post, HttpTransport.Json(json)),
        };

        var blocker = waitForResponse ? new Node(BlockerName) : null;
        if (blocker is not null)
            SetUnclickableBackground(blocker);

        HttpReply reply;
        using (body)
        {
            try
            {
                reply = await HttpTransport.Send(method, url, body, AppNetworkUtils.GetDefaultHeaders(SessionId), token: Lifetime.Token);
            }
            finally
            {
                blocker?.Destroy();
            }
        }

        if (IsDestroyed)
            return;
        if (SessionPolicy.Apply(reply.StatusCode) is { } ending)
        {
            failCallback?.Invoke(ending);
            AppLogger.LogError(ending);
        }
        else if (reply.IsFailure)
        {
            failCallback?.Invoke(ServerText.For(reply.StatusCode, reply.Body));
            AppLogger.LogWarning($"Request failed with status {reply.StatusCode}");
        }
        else if (successCallback is not null)
        {
            if (Read<TReply>(reply.Body) is { } answer)
                successCallback(answer);
            else
            {
                AppLogger.LogWarning($"Request failed: the reply with status {reply.StatusCode} is no {typeof(TReply).Name}");
                failCallback?.Invoke(ServerText.UnreadableReply);
            }
        }
    }

    private static T? Read<T>(string body)
    {
        if (typeof(T) == typeof(string))
            return (T)(object)body;
        try
        {
            return JsonSerializer.Deserialize<T>(body, WireJson.Fields);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private async Task SendForm(FormRequest request, string url, Dictionary<string, string> post, Action? onComplete)
    {
        using var form = new FormUrlEncodedContent(post);
        var reply = await HttpTransport.Send(HttpMethod.Post, url, form, token: Lifetime.Token);
        if (IsDestroyed)
            return;
        if (!string.IsNullOrEmpty(reply.Error))
            AppLogger.LogWarning("Request error");
        request.Finish(reply);
        onComplete?.Invoke();
    }
}
