using System.Globalization;
using Quillex.Foundation.Services.Network;

namespace Quillex.Accounts.Backend;

/// <summary>
/// The backend's account calls, one operation each. Every one waits at most the client's default time, and none
/// throws: a failure arrives as a response that is no success. The session policy is the caller's to apply, except
/// in <see cref="CheckSession"/>, which applies it itself.
/// </summary>
public static class AppNetworkService
{
    public const string UuidParamName = "uuid";
    public const string NewPasswordFieldName = "newPassword";
    public const string EmailFieldName = "email";
    public const string PasswordFieldName = "password";
    public const string TypeFieldName = "type";
    public const string NameField = "name";

    public static Task<NetworkResponse<LoadResponseContract>> Load(string uuid, CancellationToken token = default) =>
        NetworkService.Post<LoadResponseContract>(
            Router.GetFullUrl("api/v1/accounts/loadV2"),
            new Dictionary<string, string> { [UuidParamName] = uuid },
            AppNetworkUtils.GetDefaultHeaders(),
            cancellationToken: token);

    public static Task<NetworkResponse<EmailVerificationResponseContract>> VerifyMail(CancellationToken token = default) =>
        NetworkService.Get<EmailVerificationResponseContract>(
            Router.GetFullUrl("api/v1/admin/verificationEmail"), AppNetworkUtils.GetDefaultHeaders(), cancellationToken: token);

    /// <summary>Asks whether the session still holds; a 401 or 409 opens the login scene.</summary>
    public static async Task CheckSession(CancellationToken token = default)
    {
        var url = Router.GetFullUrl("api/v1/accounts/checkSession");
        var response = await NetworkService.Get(url, AppNetworkUtils.GetDefaultHeaders(), cancellationToken: token);
        response.SafeValidateErrors();
    }

    public static Task<NetworkResponse<LoginResponseContract>> Login(string email, string password, CancellationToken token = default) =>
        NetworkService.Post<LoginResponseContract>(
            Router.GetFullUrl("api/v1/accounts/login"),
            new Dictionary<string, string> { [EmailFieldName] = email, [PasswordFieldName] = password },
            cancellationToken: token);

    /// <summary>Without a user name the e-mail address stands for it.</summary>
    public static Task<NetworkResponse<SignUpResponseContract>> SignUp(
        string email, string password, int type, string? userName = null, CancellationToken token = default) =>
        NetworkService.Post<SignUpResponseContract>(
            Router.GetFullUrl("api/v1/accounts/signup"),
            new Dictionary<string, string>
            {
                [EmailFieldName] = email,
                [PasswordFieldName] = password,
                [TypeFieldName] = type.ToString(CultureInfo.InvariantCulture),
                [NameField] = userName ?? email,
            },
            cancellationToken: token);

    public static Task<NetworkResponse<string>> ChangePassword(string newPassword, CancellationToken token = default) =>
        NetworkService.Post<string>(
            Router.GetFullUrl("api/v1/accounts/password"),
            new Dictionary<string, string> { [NewPasswordFieldName] = newPassword },
            AppNetworkUtils.GetDefaultHeaders(),
            cancellationToken: token);

    public static Task<NetworkResponse<string>> ResendVarification(CancellationToken token = default) =>
        NetworkService.Post<object>(
            Router.GetFullUrl("api/v1/admin/verificationEmail/resend"), body: null, AppNetworkUtils.GetDefaultHeaders(),
            cancellationToken: token);

    /// <summary>Deletes the signed-in account; the answer's text is always empty.</summary>
    public static Task<NetworkResponse<string>> DeleteAccount(CancellationToken token = default) =>
        NetworkService.Delete(Router.GetFullUrl("api/v1/accounts/"), AppNetworkUtils.GetDefaultHeaders(), cancellationToken: token);
}
