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

    /// <summary>Counts uploads, so that only the answer to the newest one acknowledges the record.</summary>
    private static int s_uploads;

    /// <summary>Uploads without an answer yet; an answer that arrives meanwhile may be one of theirs.</summary>
    private static int s_inFlight;

    static SaveLoad() => Statics.ResetOnStart(() => (s_uploads, s_inFlight) = (0, 0));

    /// <summary>
    /// Stores the record on the device, then sends it to the backend. Until the backend acknowledges the newest
    /// record, the user stays marked as unsent, also across a restart, and <see cref="SendUnsent"/> tries again.
    /// </summary>
    public static void Save(bool onlyLocally = false, Action<string>? onSuccess = null, Action<string>? onFail = null, User? user = null)
    {
        user ??= CurrentUser.Record;

        // A record that cannot be written is a write that failed, as on a full disk: the store keeps trying, and says so.
        Preferences.Current.Set(PrefKeys.GetUserDataKey(GameState.CurrentUserId), () => UserXml.Write(user));

        if (onlyLocally || GameState.IsGuest || !Configuration.HasBackend)
            return;

        var (upload, userId) = (++s_uploads, GameState.CurrentUserId);
        Preferences.Current.Set(PrefKeys.UnsentSave, userId);
        s_inFlight++;
        RestServer.Instance.POST<SaveRequestContract, string>(Configuration.RemoteServerURL + "api/v1/accounts/save",
            RestServer.CommandType.Post, new SaveRequestContract { userSave = user }, answer =>
            {
                s_inFlight--;
                if (upload == s_uploads && Preferences.Current.GetString(PrefKeys.UnsentSave) == userId)
                    Preferences.Current.Delete(PrefKeys.UnsentSave);
                onSuccess?.Invoke(answer);
            }, error =>
            {
                s_inFlight--;
                onFail?.Invoke(error);
            }, waitForResponse: false);
    }

    /// <summary>
    /// Sends the current user's record again when the backend has not acknowledged the newest one; called whenever
    /// the backend answers a request, so that stars earned while it was away reach it as soon as it is back.
    /// </summary>
    public static void SendUnsent()
    {
        if (s_inFlight > 0 || GameState.IsGuest || GameState.CurrentSave is null || !Configuration.HasBackend
            || GameState.CurrentUserId is not { Length: > 0 } userId || Preferences.Current.GetString(PrefKeys.UnsentSave) != userId)
            return;

        AppLogger.Log("[SaveLoad] Sending the record that the server has not acknowledged");
        Save();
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
