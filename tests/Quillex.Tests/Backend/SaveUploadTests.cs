/*
 * Follows a player's progress from CurrentUser.Record to the server, and checks that none is lost
 * or leaked on the way. The tests sign up on a local dev server, put the session, user id and a
 * new record into the static state, and then raise levels and packages. They read the result back
 * with AppNetworkService.Load, which shows what the server really holds. The UnsentSave preference
 * marks a record the server has not yet acknowledged, so its absence ends an upload.
 */
using Quillex.Accounts;
using Quillex.Accounts.Backend;
using Quillex.DevServer;
using Quillex.Foundation;
using Quillex.Foundation.Services;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Services.Support;
using Quillex.Foundation.Utils;
using Quillex.Progress;

namespace Quillex.Tests.Backend;

public sealed class SaveUploadTests
{
    [Fact]
    public void EveryRaiseOfProgressReachesTheBackendButAGuestsStaysOnTheDevice()
    {
        // Receives the dev server's log of requests, from which the uploads are counted at the
        // end.
        var requests = new StringWriter();
        using var server = BackendGame.StartDevServer(requests);
        using var game = BackendGame.On(server.BaseUrl);
        var signUp = game.Await(AppNetworkService.SignUp(BackendGame.Email, BackendGame.Password, 0)).Data!;
        (RestServer.SessionId, GameState.CurrentUserId, GameState.CurrentSave) = (signUp.sessionKey, signUp.userId, new User("Mia"));

        // World 0, package 1, level 2, three stars, as the indexes read back below show.
        CurrentUser.Record.CompletedLevel(0, 1, 2, 3);
        game.Wait(0.5f);
        var stored = game.Await(AppNetworkService.Load("device-1")).Data!.userSave!;
        Assert.Equal(3, stored.worlds[0].packages[1].levels[2]);

        // From here on the player is a guest, without a session. The same raise must now land in
        // the local save under DemoUserId.
        RestServer.SessionId = null;
        LoginManager.LoadDemoVersion(isGotoScene: false);
        CurrentUser.Record.CompletedLevel(0, 1, 2, 3);
        game.Wait(0.5f);
        Assert.Equal(3, LoginManager.GetLocalUserSave(LoginManager.DemoUserId)!.worlds[0].packages[1].levels[2]);
        // Exactly one upload is in the log: the signed-in player's, and none for the guest.
        Assert.Single(requests.ToString().Split('\n'), line => line.StartsWith("POST /api/v1/accounts/save", StringComparison.Ordinal));
    }

    [Fact]
    public void Saves_made_while_an_upload_is_on_its_way_reach_the_server_after_it_though_the_network_holds_every_other_one()
    {
        using var server = BackendGame.StartDevServer();
        // Stands between game and server and delays uploads by 400 ms, long enough for new saves
        // to be made meanwhile.
        using var proxy = new HoldingProxy(server.BaseUrl, TimeSpan.FromMilliseconds(400));
        using var game = BackendGame.On(proxy.BaseUrl);
        var signUp = game.Await(AppNetworkService.SignUp(BackendGame.Email, BackendGame.Password, 0)).Data!;
        (RestServer.SessionId, GameState.CurrentUserId, GameState.CurrentSave) = (signUp.sessionKey, signUp.userId, new User("Mia"));

        // Winning a package raises its last level's stars and its result in one frame; the next package follows.
        CurrentUser.Record.CompletedLevel(0, 0, 24, 3);
        // The package's result is read back as test, the level's stars as levels[24].
        CurrentUser.Record.CompletedPackage(0, 0, 3);
        // Shorter than the proxy's 400 ms, so the next two raises can come while an earlier upload
        // is still held.
        game.Wait(0.1f);
        CurrentUser.Record.CompletedLevel(0, 1, 0, 2);
        CurrentUser.Record.CompletedLevel(0, 1, 1, 3);
        game.WaitUntil(() => !game.Host.Preferences.Has(PrefKeys.UnsentSave), "the newest record to be acknowledged");

        var stored = game.Await(AppNetworkService.Load("device-2")).Data!.userSave!;
        Assert.Equal((3, 3, 2, 3), (stored.worlds[0].packages[0].levels[24], stored.worlds[0].packages[0].test,
            stored.worlds[0].packages[1].levels[0], stored.worlds[0].packages[1].levels[1]));
        // Uploads must not overlap: if two were under way together, the older record could arrive
        // last and overwrite the newer one.
        Assert.Equal(1, proxy.MostSavesAtOnce);
    }

    /// <summary>How the game next hears from the server once it is back.</summary>
    public static TheoryData<string> Returns => ["a later request", "a focus change", "the next start", "a request after a start without it"];

    [Theory]
    [MemberData(nameof(Returns))]
    public void StarsEarnedWhileTheServerIsAwayReachItWhenItAnswersAgain(string returning)
    {
        using var data = new TempFolder();
        using var serverData = new TempFolder();
        // A fixed port and a data folder of its own let the second start come back at the same
        // address with the same accounts.
        var options = DevBackendOptions.Throwaway with { Port = FreePort(), DataFolder = serverData.Path };
        var server = DevBackend.Start(options);
        // Game and server are replaced during the test, so they are plain variables, and the
        // finally block disposes whichever ones are current.
        var game = BackendGame.On(server.BaseUrl, data.Path);
        try
        {
            var signUp = game.Await(AppNetworkService.SignUp(BackendGame.Email, BackendGame.Password, 0)).Data!;
            (RestServer.SessionId, GameState.CurrentUserId, GameState.CurrentSave) = (signUp.sessionKey, signUp.userId, new User("Mia"));
            // The cases that start a second game have only the data folder to restore the session
            // from.
            RestServer.Instance.RememberUser();
            CurrentUser.Record.CompletedLevel(0, 0, 0, 3);
            game.Wait(0.5f);

            server.Dispose();
            // Two raises of one level while the server is down, to 2 and then 3 stars. The
            // expected [3, 3] needs the newest record, not the first one that failed to go out.
            CurrentUser.Record.CompletedLevel(0, 0, 1, 2);
            CurrentUser.Record.CompletedLevel(0, 0, 1, 3);
            game.Wait(1);
            // In this case a whole start happens while the server is still away, so the record has
            // to come from the device.
            if (returning == "a request after a start without it")
            {
                game.Dispose();
                game = BackendGame.On(server.BaseUrl, data.Path);
                game.WaitUntil(() => GameState.CurrentSave is not null, "the device's copy");
            }

            server = DevBackend.Start(options);
            switch (returning)
            {
                case "a later request" or "a request after a start without it":
                    // The request has nothing to do with saving; that it gets an answer is what
                    // must set the waiting upload going.
                    game.Await(AppNetworkService.VerifyMail());
                    break;
                case "a focus change":
                    // The watchdog that asks on focus keeps quiet on the login scene.
                    game.OpenScene(Scenes.courses);
                    // Focus is lost first so that gaining it is a change.
                    game.Host.Loop.SetFocus(false);
                    game.Host.Loop.SetFocus(true);
                    break;
                default:
                    // The next start: a new game on the same folder must send the record without
                    // any request from the test.
                    game.Dispose();
                    game = BackendGame.On(server.BaseUrl, data.Path);
                    break;
            }

            game.Wait(1);
            var stored = game.Await(AppNetworkService.Load("device-2")).Data!.userSave!;
            Assert.Equal([3, 3], stored.worlds[0].packages[0].levels[..2]);
            Assert.False(game.Host.Preferences.Has(PrefKeys.UnsentSave));
            // The server's absence may have raised errors. They are taken here without being
            // checked.
            game.TakeErrors();
        }
        finally
        {
            game.Dispose();
            server.Dispose();
        }
    }

    [Fact]
    public void NoPasswordSessionOrTokenReachesALogOrAFile()
    {
        using var data = new TempFolder();
        using var server = BackendGame.StartDevServer();
        using var game = BackendGame.On(server.BaseUrl, data.Path);

        var signUp = game.Await(AppNetworkService.SignUp(BackendGame.Email, BackendGame.Password, 0)).Data!;
        (RestServer.SessionId, GameState.CurrentUserId, GameState.CurrentSave) = (signUp.sessionKey, signUp.userId, new User("Mia"));
        RestServer.Instance.RememberUser();
        // A refused login counts too: the wrong password is among the secrets searched for.
        game.Await(AppNetworkService.Login(BackendGame.Email, "not the password"));
        game.Await(AppNetworkService.ChangePassword("Bishop slides 9!"));
        CurrentUser.Record.CompletedLevel(0, 0, 0, 2);
        Assert.True(game.Await(SupportOpener.OpenSupportMenuAsync()));
        game.Wait(0.5f);
        game.TakeErrors();
        // Writes the preferences out, so the search below sees their latest content.
        game.Host.Preferences.Save();

        // The address carries the token escaped; the search needs the form in which it would be
        // logged or stored.
        var token = Uri.UnescapeDataString(game.Host.OpenedUrls.Single().Split("token=")[1]);
        string[] secrets = [BackendGame.Password, "not the password", "Bishop slides 9!", signUp.sessionKey!, token];
        // The key folder is left out of the search; every other file and all log lines are in it.
        var written = Directory.EnumerateFiles(data.Path, "*", SearchOption.AllDirectories)
            .Where(path => !path.Contains(Path.DirectorySeparatorChar + SecretVault.KeysFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(File.ReadAllText)
            .Concat(game.Host.Lines.Select(line => line.Text));
        // Each text is tested against all the secrets, and containing any one of them fails the
        // test.
        Assert.All(written, text => Assert.DoesNotContain(secrets, text.Contains));
    }

    /// <summary>
    /// Binding to port 0 makes the system choose a free port. The listener closes on return, so the
    /// dev server can then bind to it.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }
}
