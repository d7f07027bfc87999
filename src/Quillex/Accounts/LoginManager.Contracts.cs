namespace Quillex.Accounts;

/// <summary>The bodies of the sign-in and password requests that go through the older client.</summary>
public sealed partial class LoginManager
{
    public sealed class LoginWithGoogleRequestContract
    {
        public string? accessToken;
        public string? idToken;
    }

    /// <summary>Apple names a person only the first time; later the two names are unset.</summary>
    public sealed class LoginWithAppleRequestContract
    {
        public string? authorizationCode;
        public string? givenName;
        public string? idToken;
        public string? surname;
    }

    public sealed class RecoverPasswordRequestContract
    {
        public string? email;
    }

    /// <summary>Only whether the request succeeded matters.</summary>
    public sealed class RecoverPasswordResponseContract;
}
