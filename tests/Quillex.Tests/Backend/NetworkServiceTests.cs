/*
 * Checks the game's network layer from the account calls down to single requests, against three
 * kinds of server. The development server shows that the calls work together and how sessions end;
 * a scripted server records requests or misbehaves on purpose; a silent one never answers.
 * Game.Await runs the game until a call completes, and failures are read from the response and
 * from the errors the game logged. The session key lives in the static RestServer.SessionId, which
 * tests set themselves because these calls are made without the login screens.
 */
using Quillex.Accounts;
using Quillex.Accounts.Backend;
using Quillex.Foundation;
using Quillex.Foundation.Services;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Utils;

namespace Quillex.Tests.Backend;

public sealed class NetworkServiceTests
{
    /// <summary>
    /// The steps build on one another: the account is made, verified, given a new password and
    /// deleted, so their order matters.
    /// </summary>
    [Fact]
    public void AccountCallsWorkAgainstTheDevelopmentServer()
    {
        using var server = BackendGame.StartDevServer();
        using var game = BackendGame.On(server.BaseUrl);

        var signUp = game.Await(AppNetworkService.SignUp(BackendGame.Email, BackendGame.Password, 0));
        Assert.True(signUp.IsSuccess, signUp.GetFullErrorMessage());
        // The calls that follow need the new session; without it the server would not know whose
        // account to load.
        RestServer.SessionId = signUp.Data!.sessionKey;

        var load = game.Await(AppNetworkService.Load("device-1"));
        Assert.True(load.IsSuccess, load.GetFullErrorMessage());
        // A new account comes back with the type it was created with, 0, and is not verified until
        // its link is opened.
        Assert.Equal((signUp.Data.userId, BackendGame.Email, 0, false), (load.Data!.id, load.Data.email, load.Data.type, load.Data.isVerified));

        var mail = game.Await(AppNetworkService.VerifyMail());
        Assert.Equal("", mail.Data!.Problem);
        // Opening the only mailed link verifies the address, which is why the next request for a
        // mail is answered with AlreadyVerified.
        using (var browser = new HttpClient())
            Assert.True(game.Await(browser.GetAsync(Assert.Single(server.LinksMailedTo(BackendGame.Email))).Outside()).IsSuccessStatusCode);
        Assert.Equal(EmailVerificationError.AlreadyVerified, game.Await(AppNetworkService.VerifyMail()).Data!.Problem);

        Assert.True(game.Await(AppNetworkService.ChangePassword("Knight jumps 8!")).IsSuccess);
        // The old password must stop working before the new one is tried, which shows that it was
        // replaced and not merely added to.
        Assert.False(game.Await(AppNetworkService.Login(BackendGame.Email, BackendGame.Password)).IsSuccess);
        var login = game.Await(AppNetworkService.Login(BackendGame.Email, "Knight jumps 8!"));
        Assert.Equal(signUp.Data.userId, login.Data!.userId);

        RestServer.SessionId = login.Data.sessionKey;
        var deletion = game.Await(AppNetworkService.DeleteAccount());
        Assert.Equal((true, ""), (deletion.IsSuccess, deletion.Data));
        // The session key is still set, but its account is gone, so the server answers 401.
        Assert.Equal(401, game.Await(AppNetworkService.Load("device-1")).StatusCode);
        Assert.Equal(2, game.TakeErrors().Count);
    }

    [Fact]
    public void RequestsCarryTheSessionOnlyWhereTheyNeedIt()
    {
        using var server = ScriptedServer.Answering(200, "{}");
        using var game = BackendGame.On(server.BaseUrl);

        // Called once without a session and once with one: the header is left out when there is
        // nothing to put in it.
        game.Await(AppNetworkService.Load("device-1"));
        RestServer.SessionId = "old-session";
        game.Await(AppNetworkService.Load("device-1"));
        game.Await(AppNetworkService.Login(BackendGame.Email, "a&b"));
        game.Await(AppNetworkService.SignUp(BackendGame.Email, "pw", 0));
        game.Await(AppNetworkService.ResendVarification());
        game.Await(AppNetworkService.CheckSession());
        game.Await(AppNetworkService.DeleteAccount());
        // The header name is given in lower case and still takes the place of the default Accept
        // value.
        game.Await(NetworkService.Get(server.BaseUrl + "plain", new() { ["accept"] = "text/plain" }));

        var requests = server.Requests;
        // Bodies are form-encoded, so "@" becomes %40 and the "&" in the password becomes %26
        // instead of starting a new field. Signing up also sends the address as the name.
        Assert.Equal(
            [
                "POST /api/v1/accounts/loadV2 uuid=device-1",
                "POST /api/v1/accounts/loadV2 uuid=device-1",
                "POST /api/v1/accounts/login email=parent%40example.com&password=a%26b",
                "POST /api/v1/accounts/signup email=parent%40example.com&password=pw&type=0&name=parent%40example.com",
                "POST /api/v1/admin/verificationEmail/resend ",
                "GET /api/v1/accounts/checkSession ",
                "DELETE /api/v1/accounts/ ",
                "GET /plain ",
            ],
            requests.Select(request => $"{request.Method} {request.Path} {request.Body}"));
        // The list follows the order of the calls above. Login and sign-up carry no session
        // although an old one is set, and neither does the plain request to a full address.
        Assert.Equal(
            [null, "old-session", null, null, "old-session", "old-session", "old-session", null],
            requests.Select(request => request.Header(AppNetworkUtils.XSessionParamName)));
        Assert.Equal(
            ["application/json", "application/json", "application/json", "application/json", null, "application/json", null, "text/plain"],
            requests.Select(request => request.Header("Accept")));
        // Request 4 is the resend, a POST with no body, so it must not declare a content type.
        Assert.Null(requests[4].Header("Content-Type"));
    }

    public static TheoryData<string> Misbehaviours => ["refused", "cut off", "500", "500 with a text", "HTML with 200", "empty 200"];

    /// <summary>
    /// Whatever goes wrong, awaiting the call must yield a response and not throw, so callers can
    /// rely on its fields alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public void EveryFailureArrivesAsAResponse(string misbehaviour)
    {
        using var server = misbehaviour switch
        {
            "refused" => null,
            "cut off" => ScriptedServer.CuttingOff(),
            "500" => ScriptedServer.Answering(500),
            "500 with a text" => ScriptedServer.Answering(500, "The database is down.", "text/plain"),
            "HTML with 200" => ScriptedServer.Answering(200, "<html><body>Welcome to the hotel network</body></html>", "text/html"),
            _ => ScriptedServer.Answering(200),
        };
        // "refused" has no server at all, so the game gets an address where nothing accepts
        // connections.
        using var game = BackendGame.On(server?.BaseUrl ?? ScriptedServer.RefusingUrl());

        var response = game.Await(AppNetworkService.Login(BackendGame.Email, BackendGame.Password));
        var failed = game.TakeErrors();

        var outcome = (response.IsSuccess, response.StatusCode, response.Data is null);
        switch (misbehaviour)
        {
            case "refused" or "cut off":
                // Status 0 means that no HTTP reply arrived, so there is no raw text either.
                Assert.Equal((false, 0, true), outcome);
                Assert.StartsWith("Unexpected error: ", response.ErrorMessage);
                Assert.Null(response.RawResponse);
                break;
            case "500":
                Assert.Equal((false, 500, true), outcome);
                Assert.Equal("Unexpected error: HTTP/1.1 500 Internal Server Error", response.ErrorMessage);
                break;
            case "500 with a text":
                Assert.Equal("Unexpected error: HTTP/1.1 500 Internal Server Error\nThe database is down.", response.ErrorMessage);
                break;
            case "HTML with 200":
                // The status alone does not make a success: a page in place of JSON fails with
                // status 200, and the raw text is kept.
                Assert.Equal((false, 200, true), outcome);
                Assert.StartsWith("Failed to deserialize response: ", response.ErrorMessage);
                Assert.StartsWith("<html>", response.RawResponse);
                break;
            default:
                // An empty reply with 200 counts as a success without data, so callers have to
                // allow for null Data even when IsSuccess is true.
                Assert.Equal((true, 200, true), outcome);
                Assert.Equal("", response.RawResponse);
                break;
        }

        // Exactly one error is logged when the message starts with "Unexpected error: ", as for a
        // 500. A reply that cannot be deserialized is reported in the response but not logged that
        // way, and a null message compares as false.
        Assert.Equal(response.ErrorMessage?.StartsWith("Unexpected error: ", StringComparison.Ordinal) == true, failed.Count == 1);
        Assert.All(failed, line => Assert.StartsWith("[NetworkService] - Got exception: ", line));
    }

    /// <summary>
    /// With no time-out or a negative one, the default of 30 seconds applies; a positive one is
    /// used as given.
    /// </summary>
    [Theory]
    [InlineData(null, 30f)]
    [InlineData(-5, 30f)]
    [InlineData(2, 2f)]
    public void ASilentServerTimesOut(int? timeoutSeconds, float expected)
    {
        using var server = ScriptedServer.Silent();
        using var game = BackendGame.On(server.BaseUrl);
        // The silent server never answers, so the game's clock has to run on while the request is
        // still open.
        game.Host.WaitsForOutsideWork = false;

        var response = NetworkService.Get<LoginResponseContract>(server.BaseUrl + "slow", timeoutSeconds: timeoutSeconds);
        // Checks both sides of the limit: for 2 seconds the call is still open at 1.5 and has
        // timed out by 2.5.
        game.Wait(expected - 0.5f);
        Assert.False(response.IsCompleted);
        game.Wait(1);

        // The time-out has struck; its news needs a moment of real time to come back to the loop.
        game.Host.WaitsForOutsideWork = true;
        var failure = game.Await(response, seconds: 0.1f);
        Assert.Equal(("Unexpected error: Request timeout", 0), (failure.ErrorMessage, failure.StatusCode));
        Assert.Single(game.TakeErrors());
    }

    /// <summary>
    /// The two endings differ in what is kept: after a 409 the player may go on here, so the
    /// session stays stored; after a 401 it is forgotten.
    /// </summary>
    [Fact]
    public void TheServerEndsASessionWith401OrASignInElsewhereWith409()
    {
        using var server = BackendGame.StartDevServer();
        using var game = BackendGame.On(server.BaseUrl);
        var first = game.Await(AppNetworkService.SignUp(BackendGame.Email, BackendGame.Password, 0)).Data!.sessionKey;
        // A second sign-in to the same account replaces the first session, and using the first one
        // then brings the 409.
        game.Await(AppNetworkService.Login(BackendGame.Email, BackendGame.Password));
        (RestServer.SessionId, GameState.CurrentUserId) = (first, "someone");
        // Writes the session to storage, where the checks after each ending look for it.
        RestServer.Instance.RememberUser();

        game.OpenScene(Scenes.courses);
        game.Await(AppNetworkService.CheckSession());
        game.WaitForScene(Scenes.mobileLogin);
        game.WaitUntil(() => game.Reachable("Play here") is not null, "the session-expired panel");
        Assert.Equal(first, SecretVault.Read(PrefKeys.SessionId));
        Assert.Contains("Logged in on another device 409", game.TakeErrors());

        RestServer.SessionId = "a session the server never gave";
        game.OpenScene(Scenes.courses);
        var verification = game.Await(AppNetworkService.VerifyMail());
        // Nothing is thrown while the call is awaited; the ended session turns into an exception
        // only when the caller runs ValidateErrors.
        Assert.Equal("Session expired 401", Assert.Throws<SessionEndedException>(verification.ValidateErrors).Message);
        game.WaitForScene(Scenes.mobileLogin);
        game.WaitUntil(() => game.Reachable("Email or user name") is not null && game.Shows(ServerText.SignInAgain), "the sign-in panel saying why");
        // The session, the user id and the stored session entry are cleared together, so a restart
        // would not pick up the dead session.
        Assert.Equal((null, null, false), (RestServer.SessionId, GameState.CurrentUserId, Preferences.Current.Has(PrefKeys.SessionId)));
        Assert.Single(game.TakeErrors());
    }
}
