using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;

namespace Quillex.Progress;

/// <summary>Saves the user's record, on the device first and then on the backend, and merges the two copies.</summary>
public static class SaveLoad
{
    public enum UserType
    {
        Home,
        Teacher,
    }

    /// <summary>Counts the saves meant for the backend, so that only the answer to the newest record clears the unsent mark.</summary>
    private static int s_saves;

    /// <summary>
    /// Whether an upload is on its way. Only one leaves at a time: two in flight may arrive in either order, and the
    /// backend keeps the last that arrives.
    /// </summary>
    private static bool s_isSending;

    /// <summary>Whose record changed while an upload was on its way, and who waits for its answer; sent when that one is answered.</summary>
    private static (string UserId, User Record, Action<string>? OnSuccess, Action<string>? OnFail)? s_next;

    static SaveLoad() => Statics.ResetOnStart(() => (s_saves, s_isSending, s_next) = (0, false, null));

    /// <summary>
    /// Stores the record on the device, then sends it to the backend. Until the backend acknowledges the newest
    /// record, the user stays marked as unsent, also across a restart, and <see cref="SendUnsent"/> tries again.
    /// A save while an upload is on its way goes with the next upload, which leaves when that one is answered.
    /// </summary>
    public static void Save(bool onlyLocally = false, Action<string>? onSuccess = null, Action<string>? onFail = null, User? user = null)
    {
        user ??= CurrentUser.Record;

        // A record that cannot be written is a write that failed, as on a full disk: the store keeps trying, and says so.
        Preferences.Current.Set(PrefKeys.GetUserDataKey(GameState.CurrentUserId), () => UserXml.Write(user));

        if (onlyLocally || GameState.IsGuest || !Configuration.HasBackend || GameState.CurrentUserId is not { } userId)
            return;

        s_saves++;
        Preferences.Current.Set(PrefKeys.UnsentSave, userId);
        if (!s_isSending)
        {
            Upload(userId, user, onSuccess, onFail);
            return;
        }

        // Whoever waited for the record that this one replaces hears of the upload that carries both; a record of
        // an account signed out meanwhile stays on the device, as in UploadNext.
        if (s_next is { } waiting && waiting.UserId == userId)
            (onSuccess, onFail) = (waiting.OnSuccess + onSuccess, waiting.OnFail + onFail);
        else
            s_next?.OnFail?.Invoke(ServerText.SignInAgain);
        s_next = (userId, user, onSuccess, onFail);
    }

    /// <summary>
    /// Sends the current user's record again when the backend has not acknowledged the newest one; called whenever
    /// the backend answers a request, so that stars earned while it was away reach it as soon as it is back.
    /// </summary>
    public static void SendUnsent()
    {
        if (s_isSending || GameState.IsGuest || GameState.CurrentSave is null || !Configuration.HasBackend
            || GameState.CurrentUserId is not { Length: > 0 } userId || Preferences.Current.GetString(PrefKeys.UnsentSave) != userId)
            return;

        AppLogger.Log("[SaveLoad] Sending the record that the server has not acknowledged");
        Save();
    }

    /// <summary>The record is written for the wire now, so the upload holds every change saved up to this moment.</summary>
    private static void Upload(string userId, User user, Action<string>? onSuccess, Action<string>? onFail)
    {
        var save = s_saves;
        s_isSending = true;
        RestServer.Instance.POST<SaveRequestContract, string>(Configuration.RemoteServerURL + "api/v1/accounts/save",
            RestServer.CommandType.Post, new SaveRequestContract { userSave = user }, answer =>
            {
                if (save == s_saves && Preferences.Current.GetString(PrefKeys.UnsentSave) == userId)
                    Preferences.Current.Delete(PrefKeys.UnsentSave);
                onSuccess?.Invoke(answer);
                UploadNext();
            }, error =>
            {
                onFail?.Invoke(error);
                UploadNext();
            }, waitForResponse: false);
    }

    private static void UploadNext()
    {
        s_isSending = false;
        if (s_next is not { } next)
            return;

        s_next = null;

        // After a sign-out or a change of account, the session is no longer this record's: it waits on the device
        // until its child signs in again.
        if (next.UserId == GameState.CurrentUserId && !GameState.IsGuest)
            Upload(next.UserId, next.Record, next.OnSuccess, next.OnFail);
        else
            next.OnFail?.Invoke(ServerText.SignInAgain);
    }

    /// <summary>The server's record with the better of each result; without a server record, the local one.</summary>
    public static User TakeBestUserSave(User localUser, User? serverUser)
    {
        if (serverUser is null)
            return localUser;

        var packages = localUser.worlds.Zip(serverUser.worlds).SelectMany(world => world.First.packages.Zip(world.Second.packages));
        foreach (var (local, server) in packages)
        {
            for (var level = 0; level < Math.Min(local.levels.Length, server.levels.Length); level++)
                server.levels[level] = Math.Max(local.levels[level], server.levels[level]);
            server.playChess = Math.Max(local.playChess, server.playChess);
            server.test = Math.Max(local.test, server.test);
        }

        return serverUser;
    }
}
