using System.Text.Json;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;
using Quillex.Progress;

namespace Quillex.Accounts.Watchdogs;

/// <summary>
/// Tells the backend every few minutes whether the child is playing, and opens the login scene when the backend
/// answers that the user is no longer signed in, or when no readable answer has come for an hour.
/// </summary>
public sealed class LoginTimeOut : Singleton<LoginTimeOut>
{
    public const float CheckInterval = 180;

    /// <summary>Play time without a readable answer after which the user is sent to sign in again.</summary>
    public const float LongestSilence = 3600;

    private static double s_lastInternetConnection;

    /// <summary>Pressed since the last check; the first check reports activity, as the child has just opened the game.</summary>
    public bool isUserActive = true;

    static LoginTimeOut() => Statics.ResetOnStart(() => (s_lastInternetConnection, CheckLoggedInRequest) = (0, null));

    /// <summary>The last check sent, which its answer is read from.</summary>
    public static FormRequest? CheckLoggedInRequest { get; private set; }

    /// <summary>When the last readable answer came, in seconds of play time.</summary>
    public static double LastInternetConnection => s_lastInternetConnection;

    public void CheckLoggedIn()
    {
        if (!Configuration.HasBackend || Scene.Active.Name is Scenes.mobileLogin or Scenes.splash || GameState.CurrentSave is null)
            return;

        try
        {
            var form = new Dictionary<string, string>
            {
                ["userId"] = GameState.CurrentUserId ?? "",
                ["isUserActive"] = isUserActive ? "True" : "False",
                ["space"] = "true",
            };
            isUserActive = false;
            CheckLoggedInRequest = RestServer.Instance.POST(
                Configuration.RemoteServerURL + "student/api/v3/checkLoggedIn", form, CheckLoggedInResponse);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            AppLogger.Log("Server Message: " + exception.Message);
        }
    }

    /// <summary>Decides on the last check's answer; an answer that is no JSON at all, such as an error page, decides nothing.</summary>
    public void CheckLoggedInResponse()
    {
        if (CheckLoggedInRequest is not { IsDone: true } request)
            return;

        var now = Clock.Now;
        CheckLoggedInResponseClass? answer;
        try
        {
            answer = request.Text.Length == 0 ? null : JsonSerializer.Deserialize<CheckLoggedInResponseClass>(request.Text, WireJson.Fields);
        }
        catch (JsonException exception)
        {
            AppLogger.LogWarning($"[LoginTimeOut] The answer could not be read: {exception.Message}");
            return;
        }

        if (answer is not null)
        {
            s_lastInternetConnection = now;
            if (!answer.stillLoggedIn)
                LoginManager.OnSessionEnded(signedInElsewhere: false);
        }
        else if (now - s_lastInternetConnection > LongestSilence)
            LoginManager.OnSessionEnded(signedInElsewhere: false);
    }

    protected override void OnFirstFrame()
    {
        s_lastInternetConnection = Clock.Now;
        Lifetime.Every(CheckInterval, CheckLoggedIn);
    }

    protected override void OnFrame()
    {
        if (Pointer.WasPressed)
            isUserActive = true;
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            CheckLoggedIn();
    }
}
