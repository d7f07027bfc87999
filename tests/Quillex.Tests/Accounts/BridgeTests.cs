using System.Text;
using Quillex.Accounts.Bridges;
using Quillex.Accounts.Cloud;
using Quillex.Foundation.Config;
using Quillex.Foundation.Platform;
using Quillex.Foundation.Utils;

namespace Quillex.Tests.Accounts;

/// <summary>Sign in with Apple and the cloud's sign-in, against stand-ins for the device's own services.</summary>
public sealed class BridgeTests : IDisposable
{
    private readonly AccountServer _accounts = new();
    private readonly StandInApple _apple = new();
    private readonly StandInCloud _cloud = new();

    [Fact]
    public void Apple_ignores_a_cancel_names_other_errors_signs_in_and_logs_out_when_apple_revokes()
    {
        using var game = new TestGame(_accounts.Options() with
        {
            Platform = PlatformType.IOS,
            Prepare = host => host.Services.Provide<IAppleSignIn>(_apple),
        });
        game.Press("Sign in");
        game.Press("Apple");
        Assert.Equal(AppleLoginOptions.IncludeFullName | AppleLoginOptions.IncludeEmail, _apple.Options);
        _apple.Fail(1001);
        // An alert that must not appear gives nothing to wait for, so the game runs on for a
        // moment to let Update deliver the error.
        game.Wait(0.2f);
        Assert.DoesNotContain(game.Labels, label => label.Node.GetAbove<Quillex.Widgets.AlertController>() is not null);
        _apple.Fail(1004);
        game.WaitUntil(() => game.Shows("Failed"));

        var token = Encoding.UTF8.GetBytes(_accounts.IdToken());
        _apple.Succeed(new AppleCredential(true, token, "code"u8.ToArray(), "Mia", "K"));
        game.WaitForScene(Scenes.courses);
        Assert.Equal("apple", GlobalsDev.loginType);

        // A revocation counts only for a parent who came in through Apple: under "google" the
        // scene stays, and under "apple" the same call leads back to the login scene.
        GlobalsDev.loginType = "google";
        _apple.Revoke();
        game.Wait(0.2f);
        Assert.Equal(Scenes.courses, game.SceneName);
        GlobalsDev.loginType = "apple";
        _apple.Revoke();
        game.WaitForScene(Scenes.mobileLogin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Google_reaches_the_backend_only_once_the_cloud_has_taken_the_same_account(bool cloudRefuses)
    {
        var google = new StandInGoogle(_accounts.IdToken());
        _cloud.Refuses = cloudRefuses;
        using var game = new TestGame(_accounts.Options(settings: settings => settings.GoogleClientIdDev = "quillex-phone") with
        {
            Platform = PlatformType.Android,
            Prepare = host =>
            {
                host.Services.Provide<IGoogleSignIn>(google);
                host.Services.Provide<ICloudAuth>(_cloud);
            },
        });
        game.Press("Sign in");
        game.Press("Google");
        if (cloudRefuses)
        {
            game.WaitUntil(() => game.Shows(GoogleSignInManager.GoogleFailedMessage), "the refusal on the panel");
            // The token is one that the account server would accept, so staying here shows that
            // the cloud's refusal alone stops the sign-in.
            Assert.Equal(Scenes.mobileLogin, game.SceneName);
            game.TakeErrors("credential refused");
            return;
        }

        game.WaitForScene(Scenes.courses);
        Assert.Equal("quillex-phone", google.Configuration?.WebClientId);
        // The name and the id in this line are those of the user that StandInCloud makes for a
        // Google sign-in.
        Assert.Contains(game.Host.Lines, line => line.Text == "Firebase sign-in successful: Mia (cloud-1)");
    }

    /// <summary>A provider vouched for someone, and the account server would not let them in: the panel says why.</summary>
    [Theory]
    [InlineData("Google")]
    [InlineData("Apple")]
    public void A_sign_in_that_the_account_server_refuses_says_so_on_the_panel(string provider)
    {
        using var game = new TestGame(_accounts.Options(settings: settings => settings.GoogleClientIdDev = "quillex-phone") with
        {
            Platform = PlatformType.IOS,
            Prepare = host =>
            {
                // StandInCloud does not look at the token, so this one gets past the cloud and is
                // refused by the account server.
                host.Services.Provide<IGoogleSignIn>(new StandInGoogle("not a token"));
                host.Services.Provide<ICloudAuth>(_cloud);
                host.Services.Provide<IAppleSignIn>(_apple);
            },
        });
        game.Press("Sign in");
        game.Press(provider);
        // In the Google case this has no effect: without a call to LoginWithAppleId there is no
        // callback to invoke.
        _apple.Succeed(new AppleCredential(true, "not a token"u8.ToArray(), "code"u8.ToArray(), null, null));

        game.WaitUntil(() => game.Shows("The sign-in could not be confirmed."), "the refusal on the panel");
        Assert.Equal(Scenes.mobileLogin, game.SceneName);
    }

    [Fact]
    public void The_anonymous_cloud_sign_in_reports_what_the_service_did()
    {
        using var game = new TestGame(_accounts.Options() with { Prepare = host => host.Services.Provide<ICloudAuth>(_cloud) });
        Assert.False(FirebaseAuthHandler.IsSignedIn());
        Assert.True(game.Await(FirebaseAuthHandler.SignInAnonymouslyAsync()));
        Assert.Equal("cloud-2", FirebaseAuthHandler.GetUserId());
        FirebaseAuthHandler.SignOut();
        Assert.False(FirebaseAuthHandler.IsSignedIn());

        // The task now succeeds but carries no user, which the handler must report as false and
        // log as an error.
        _cloud.ReturnsNobody = true;
        Assert.False(game.Await(FirebaseAuthHandler.SignInAnonymouslyAsync()));
        game.TakeErrors("Anonymous sign-in failed: No user returned");
    }

    public void Dispose() => _accounts.Dispose();

    /// <summary>
    /// Plays Apple's service by hand. Succeed, Fail and Revoke only queue an answer, and Update
    /// delivers it on the game's own turn. There is one slot, so an answer queued before the next
    /// Update replaces the one waiting.
    /// </summary>
    private sealed class StandInApple : IAppleSignIn
    {
        private Action<AppleCredential>? _onSuccess;
        private Action<int>? _onError;
        private Action<string>? _onRevoked;
        private Action? _pending;

        public AppleLoginOptions Options { get; private set; }

        public void LoginWithAppleId(AppleLoginOptions options, Action<AppleCredential> onSuccess, Action<int> onError) =>
            (Options, _onSuccess, _onError) = (options, onSuccess, onError);

        public void SetCredentialsRevokedCallback(Action<string> onRevoked) => _onRevoked = onRevoked;

        public void Update()
        {
            // The slot is emptied before the call, so an answer queued from inside the callback is
            // kept for the next Update.
            var pending = _pending;
            _pending = null;
            pending?.Invoke();
        }

        /// <summary>
        /// The callback is looked up on delivery, not on queueing, so the one registered last gets
        /// the answer.
        /// </summary>
        public void Succeed(AppleCredential credential) => _pending = () => _onSuccess?.Invoke(credential);

        public void Fail(int code) => _pending = () => _onError?.Invoke(code);

        public void Revoke() => _pending = () => _onRevoked?.Invoke("revoked");
    }

    /// <summary>
    /// Vouches at once for whatever token it was given, and keeps the configuration for the test to
    /// read. It holds no signed-in state, so signing out has nothing to do.
    /// </summary>
    private sealed class StandInGoogle(string idToken) : IGoogleSignIn
    {
        public GoogleSignInConfiguration? Configuration { get; private set; }

        public void Configure(GoogleSignInConfiguration configuration) => Configuration = configuration;

        public Task<GoogleUser> SignIn(CancellationToken token) => Task.FromResult(new GoogleUser(idToken, null));

        public void SignOut()
        {
        }

        public void Disconnect()
        {
        }
    }

    /// <summary>
    /// Its ids tell the two ways in apart: cloud-1 comes from Google and cloud-2 from the anonymous
    /// sign-in.
    /// </summary>
    private sealed class StandInCloud : ICloudAuth
    {
        public event Action<CloudUser?>? StateChanged;

        public bool Refuses { get; set; }

        public bool ReturnsNobody { get; set; }

        public CloudUser? CurrentUser { get; private set; }

        /// <summary>
        /// Returning nobody bypasses Become, so CurrentUser stays as it was and StateChanged is not
        /// raised.
        /// </summary>
        public Task<CloudUser?> SignInAnonymouslyAsync() => Task.FromResult(ReturnsNobody ? null : Become(new CloudUser("cloud-2", null)));

        /// <summary>
        /// The refusal is a failed task and not an exception from the call itself, so the game
        /// meets it when it awaits the result.
        /// </summary>
        public Task<CloudUser> SignInWithGoogleAsync(string idToken) => Refuses
            ? Task.FromException<CloudUser>(new InvalidOperationException("credential refused"))
            : Task.FromResult(Become(new CloudUser("cloud-1", "Mia"))!);

        public void SignOut() => Become(null);

        private CloudUser? Become(CloudUser? user)
        {
            // Set before the event is raised, so a handler that reads CurrentUser sees the new
            // user.
            CurrentUser = user;
            StateChanged?.Invoke(user);
            return user;
        }
    }
}
