/*
 * Checks how RestServer stores the session, uploads a save, reports failures and shows errors, by
 * running a game against a local server or with an empty server address. A test starts its server
 * first, builds the game on its address with BackendGame.On, and then sets the static state that
 * RestServer, GameState and Preferences share. Replies arrive only as game time is stepped, so the
 * tests start a request and then wait for its callback. Send wraps that pattern for a single POST,
 * and Blocker looks up the node that blocks input while a request runs.
 */
using Quillex.Accounts.Backend;
using Quillex.Foundation;
using Quillex.Foundation.Services;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Login;

namespace Quillex.Tests.Backend;

public sealed class RestServerTests
{
    private const string Session = "9f2c1d7e-session";

    [Fact]
    public void TheStoredSessionIsEncryptedAndComesBackAtTheNextStart()
    {
        // The folder outlives both games, so the second one starts from what the first left on
        // disk.
        using var data = new TempFolder();
        using (var game = BackendGame.On("", data.Path))
        {
            (RestServer.SessionId, RestServer.Instance.LastEmail) = (Session, BackendGame.Email);
            (GameState.CurrentUserId, GameState.CurrentUuid) = ("user-7", "uuid-7");
            RestServer.Instance.RememberUser();
        }

        // Read after the first game's block has ended: the key's name must be in the file, the
        // session's text must not.
        var preferences = File.ReadAllText(Path.Combine(data.Path, "preferences.json"));
        Assert.Contains(PrefKeys.SessionId, preferences);
        Assert.DoesNotContain(Session, preferences);
        // Unix permission bits mean nothing on Windows. Elsewhere the folder of keys must be 0700,
        // open to its owner alone.
        if (!OperatingSystem.IsWindows())
        {
            var keys = new DirectoryInfo(Path.Combine(data.Path, SecretVault.KeysFolder));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, keys.UnixFileMode);
        }

        using (var game = BackendGame.On("", data.Path))
        {
            // Init must fill all four values from the preferences and the vault. The guest flag is
            // false because the stored id is user-7; the next test stores "demo" and gets true.
            RestServer.Instance.Init();
            Assert.Equal((Session, BackendGame.Email, "user-7", "uuid-7", false),
                (RestServer.SessionId, RestServer.Instance.LastEmail, GameState.CurrentUserId, GameState.CurrentUuid, GameState.IsGuest));

            // Raised beforehand so that the check below shows ForgetUser leaving the guest flag
            // alone. The uuid goes back to an empty string, the other values to null.
            GameState.IsGuest = true;
            RestServer.Instance.ForgetUser();
            Assert.Equal((null, null, null, "", true),
                (RestServer.SessionId, RestServer.Instance.LastEmail, GameState.CurrentUserId, GameState.CurrentUuid, GameState.IsGuest));
            Assert.DoesNotContain(Preferences.Current.Keys, key => key is PrefKeys.SessionId or PrefKeys.LastEmail or PrefKeys.UserID or PrefKeys.Uuid);
        }
    }

    [Fact]
    public void ASessionStoredInTheClearByAnOlderVersionIsReadAndEncrypted()
    {
        // The values are written straight to the preferences, past SecretVault, before Init reads
        // them.
        using var game = BackendGame.On("", prepare: host =>
        {
            host.Preferences.Set(PrefKeys.SessionId, Session);
            host.Preferences.Set(PrefKeys.UserID, "demo");
        });

        RestServer.Instance.Init();

        Assert.Equal((Session, "demo", true), (RestServer.SessionId, GameState.CurrentUserId, GameState.IsGuest));
        // The raw preference has changed while the vault still yields the same session, so Init
        // has replaced the clear text with its encrypted form.
        Assert.NotEqual(Session, Preferences.Current.GetString(PrefKeys.SessionId));
        Assert.Equal(Session, SecretVault.Read(PrefKeys.SessionId));
        Assert.Single(game.Host.Lines, line => line.Text.Contains("stored in the clear", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSaveUploadsTheRecordWithTheSessionAndBlocksInputOnlyWhenAsked()
    {
        using var server = BackendGame.StartDevServer();
        using var game = BackendGame.On(server.BaseUrl);
        // A real sign-up gives a session the dev server knows, which the save and the later load
        // both depend on.
        RestServer.SessionId = game.Await(AppNetworkService.SignUp(BackendGame.Email, BackendGame.Password, 0)).Data!.sessionKey;
        var record = new User("Mia");
        record.worlds[0].packages[0].levels[2] = 3;

        // Starts as true, so the false expected below can only come from the callback. It shows
        // that the blocker is already gone when the answer is handed over.
        var blockedAtAnswer = true;
        string? answer = null;
        RestServer.Instance.POST<SaveRequestContract, string>(
            server.BaseUrl + "api/v1/accounts/save", RestServer.CommandType.Post, new SaveRequestContract { userSave = record },
            text => (answer, blockedAtAnswer) = (text, Blocker() is not null));
        // Checked before any game time passes: POST puts up the blocker during the call itself.
        Assert.NotNull(Blocker());
        game.WaitUntil(() => answer is not null);

        Assert.Equal(("OK", false), (answer, blockedAtAnswer));
        // Loading the record back proves that its content arrived, which the answer "OK" alone
        // would not.
        var stored = game.Await(AppNetworkService.Load("device-1")).Data!.userSave!;
        Assert.Equal(("Mia", 3), (stored.name, stored.worlds[0].packages[0].levels[2]));
    }

    /// <summary>
    /// Each row is a status, a body and the text the fail callback must get. A short plain message
    /// is passed on as it is, while HTML, JSON in an error and a body of 20 &lt;&lt; 20 =
    /// 20,971,520 characters become UnreadableReply. A 200 fails too when its body cannot be read
    /// as the contract. For 401 the text comes from SessionPolicy, not from the body.
    /// </summary>
    public static TheoryData<int, string, string> Failures => new()
    {
        { 500, "", ServerText.NoInternetConnection },
        { 500, "Our server is having a nap.", "Our server is having a nap." },
        { 502, "<html><head><title>502 Bad Gateway</title></head><body><h1>Bad Gateway</h1></body></html>", ServerText.UnreadableReply },
        { 500, new string('x', 20 << 20), ServerText.UnreadableReply },
        { 400, "{\"error\":\"invalid_request\"}", ServerText.UnreadableReply },
        { 401, "Please sign in again.", SessionPolicy.SessionExpired },
        { 409, "", SessionPolicy.LoggedInElsewhere },
        { 200, "<html><body>Sign in to the hotel network</body></html>", ServerText.UnreadableReply },
        { 200, "", ServerText.UnreadableReply },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryFailureReachesTheFailCallbackAlone(int status, string body, string expected)
    {
        // All rows go out as text/html, even the JSON one, so the differences in outcome come from
        // status and body.
        using var server = ScriptedServer.Answering(status, body, "text/html");
        using var game = BackendGame.On(server.BaseUrl);
        (RestServer.SessionId, GameState.CurrentUserId) = (Session, "user-7");
        // Puts the session in the vault as well, so that the test can see whether a failure
        // removes it there.
        RestServer.Instance.RememberUser();
        game.OpenScene(Scenes.courses);

        var outcome = Send<LoginResponseContract>(game, server.BaseUrl);

        Assert.Equal("fail " + expected, outcome);
        // Both 401 and 409 lead to the login scene, but only 401 drops the session, from memory
        // and from the vault. After a 409 it stays in both. Other failures leave scene and session
        // as they were.
        Assert.Equal(status is 401 or 409 ? Scenes.mobileLogin : Scenes.courses, game.SceneName);
        Assert.Equal(status == 401 ? null : Session, RestServer.SessionId);
        Assert.Equal(status != 401, SecretVault.Read(PrefKeys.SessionId) == Session);
        Assert.Equal(status is 401 or 409 ? 1 : 0, game.TakeErrors().Count);
    }

    [Fact]
    public void AReplyOfTextIsHandedOverUnread()
    {
        using var server = ScriptedServer.Answering(200, "<p>Saved</p>", "text/html");
        using var game = BackendGame.On(server.BaseUrl);

        // With string as the reply type the body is not parsed, so HTML that fails for a contract
        // succeeds here.
        Assert.Equal("success <p>Saved</p>", Send<string>(game, server.BaseUrl));
    }

    [Fact]
    public void ASilentServerIsGivenUpAfterThirtySeconds()
    {
        using var server = ScriptedServer.Silent();
        using var game = BackendGame.On(server.BaseUrl);
        // The request stays open on the silent server, so the host must not wait for it while the
        // game's clock runs. The flag goes back on before the outcome is awaited.
        game.Host.WaitsForOutsideWork = false;

        string? outcome = null;
        RestServer.Instance.POST<SaveRequestContract, string>(server.BaseUrl, RestServer.CommandType.Post, new SaveRequestContract(),
            _ => outcome = "success", failure => outcome = failure);
        // The two waits, 29.5 and then 1 second, bracket the limit of 30: still pending and
        // blocked at 29.5, given up by 30.5.
        game.Wait(29.5f);
        Assert.Null(outcome);
        Assert.NotNull(Blocker());
        game.Wait(1);
        game.Host.WaitsForOutsideWork = true;
        game.WaitUntil(() => outcome is not null, seconds: 0.1f);

        Assert.Equal(ServerText.NoInternetConnection, outcome);
        Assert.Null(Blocker());
    }

    [Fact]
    public void AFormGoesWithoutTheSessionAndCompletesWhateverHappens()
    {
        using var server = ScriptedServer.Answering(200, """{"stillLoggedIn":true}""");
        using var game = BackendGame.On(server.BaseUrl);
        RestServer.SessionId = Session;

        // Shared by both forms, so reaching 2 means that the refused one completed as well.
        var completions = 0;
        var answered = RestServer.Instance.POST(server.BaseUrl + "form", new() { ["userId"] = "u 1", ["space"] = "true" }, () => completions++);
        var refused = RestServer.Instance.POST(ScriptedServer.RefusingUrl(), new() { ["userId"] = "u 1" }, () => completions++);
        game.WaitUntil(() => completions == 2);

        Assert.Equal(("""{"stillLoggedIn":true}""", true), (answered.Text, answered.IsDone));
        Assert.Equal(("", true), (refused.Text, refused.Error is not null));
        var request = Assert.Single(server.Requests);
        // The space in "u 1" is sent as a plus sign and the fields keep their order. The session
        // header is missing although SessionId is set.
        Assert.Equal(("userId=u+1&space=true", null), (request.Body, request.Header(AppNetworkUtils.XSessionParamName)));
    }

    [Fact]
    public void TheErrorDialogShowsItsDefaultsAndTheLoginScenesFormSaysItInItsAlert()
    {
        using var game = BackendGame.On("");
        // Opens the login form first; with it open, the error goes to the form's alert and no
        // dialog with an OK button appears.
        game.Press("Sign in");
        RestServer.Instance.OpenErrorDialog(null);
        game.Wait(0.5f);
        Assert.Equal("Unknown Error occurred", game.Find<LoginScreenLoginController>().alertContainer.Message);
        Assert.Null(game.Reachable("OK"));

        game.OpenScene(Scenes.courses);
        RestServer.Instance.OpenErrorDialog(null);
        // Called twice on purpose: a single press of OK must leave no error text behind.
        RestServer.Instance.OpenErrorDialog(null);
        game.Wait(0.5f);
        Assert.True(game.Shows("Unknown Error occurred") && game.Shows("Error"));
        game.Press("OK");
        Assert.False(game.Shows("Unknown Error occurred"));
    }

    /// <summary>
    /// Sends an empty save and steps the game until a callback runs. The prefix tells which one it
    /// was, as in "fail Our server is having a nap."
    /// </summary>
    private static string Send<TReply>(TestGame game, string url)
    {
        string? outcome = null;
        RestServer.Instance.POST<SaveRequestContract, TReply>(url, RestServer.CommandType.Post, new SaveRequestContract(),
            reply => outcome = $"success {reply}", failure => outcome = $"fail {failure}");
        game.WaitUntil(() => outcome is not null);
        return outcome!;
    }

    /// <summary>
    /// Null when the active scene's canvas holds no blocker, which is how the tests tell that input
    /// is free.
    /// </summary>
    private static Node? Blocker() => Scene.Active.Canvas.Find(RestServer.BlockerName);
}
