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

    public static void Save(bool onlyLocally = false, Action<string>? onSuccess = null, Action<string>? onFail = null, User? user = null)
    {
        user ??= CurrentUser.Record;
        try
        {
            Preferences.Current.Set(PrefKeys.GetUserDataKey(GameState.CurrentUserId), UserXml.Write(user));
        }
        catch (Exception exception)
        {
            AppLogger.LogError($"{exception} Exception caught. Save Local Error");
        }

        // A failed upload is not retried: the next save sends the whole record again.
        if (!onlyLocally && !GameState.IsGuest && Configuration.HasBackend)
        {
            RestServer.Instance.POST(Configuration.RemoteServerURL + "api/v1/accounts/save", RestServer.CommandType.Post,
                new SaveRequestContract { userSave = user }, onSuccess, onFail, waitForResponse: false);
        }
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
