using Quillex.Accounts;
using Quillex.Accounts.Backend;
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
        var requests = new StringWriter();
        using var server = BackendGame.StartDevServer(requests);
        using var game = BackendGame.On(server.BaseUrl);
        var signUp = game.Await(AppNetworkService.SignUp(BackendGame.Email, BackendGame.Password, 0)).Data!;
        (RestServer.SessionId, GameState.CurrentUserId, GameState.CurrentSave) = (signUp.sessionKey, signUp.userId, new User("Mia"));

        CurrentUser.Record.CompletedLevel(0, 1, 2, 3);
        game.Wait(0.5f);
        var stored = game.Await(AppNetworkService.Load("device-1")).Data!.userSave!;
        Assert.Equal(3, stored.worlds[0].packages[1].levels[2]);

        RestServer.SessionId = null;
        LoginManager.LoadDemoVersion(isGotoScene: false);
        CurrentUser.Record.CompletedLevel(0, 1, 2, 3);
        game.Wait(0.5f);
        Assert.Equal(3, LoginManager.GetLocalUserSave(LoginManager.DemoUserId)!.worlds[0].packages[1].levels[2]);
        Assert.Single(requests.ToString().Split('\n'), line => line.StartsWith("POST /api/v1/accounts/save", StringComparison.Ordinal));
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
        game.Await(AppNetworkService.Login(BackendGame.Email, "not the password"));
        game.Await(AppNetworkService.ChangePassword("Bishop slides 9!"));
        CurrentUser.Record.CompletedLevel(0, 0, 0, 2);
        Assert.True(game.Await(SupportOpener.OpenSupportMenuAsync()));
        game.Wait(0.5f);
        game.TakeErrors();
        game.Host.Preferences.Save();

        var token = Uri.UnescapeDataString(game.Host.OpenedUrls.Single().Split("token=")[1]);
        string[] secrets = [BackendGame.Password, "not the password", "Bishop slides 9!", signUp.sessionKey!, token];
        var written = Directory.EnumerateFiles(data.Path, "*", SearchOption.AllDirectories)
            .Where(path => !path.Contains(Path.DirectorySeparatorChar + SecretVault.KeysFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(File.ReadAllText)
            .Concat(game.Host.Lines.Select(line => line.Text));
        Assert.All(written, text => Assert.DoesNotContain(secrets, text.Contains));
    }
}
