/*
 * Asks the backend to send or resend the verification mail and folds each outcome into a pair of
 * success and text, so callers need no exception handling. Both methods stop before any request
 * when no backend is configured, and turn a thrown exception into a failure that carries text.
 */
using Quillex.Accounts.Backend;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;

namespace Quillex.Accounts;

/// <summary>Sends the mail that verifies an account's address, and turns the backend's answer into (ok, text).</summary>
public static class EmailVerifier
{
    public static async Task<(bool Ok, string? Text)> SendEmailVerification()
    {
        try
        {
            if (!Configuration.HasBackend)
                return (false, LoginManager.NoServerMessage);

            var response = await AppNetworkService.VerifyMail();
            if (!response.IsSuccess)
            {
                response.ValidateErrors();
                AppLogger.LogError($"[EmailVerifier] - Get request error: {response.StatusCode}");
                return (false, ServerText.Of(response));
            }

            // A successful status is not enough: the body can still name a problem, and only a
            // null or empty one means the mail request was accepted.
            if (string.IsNullOrEmpty(response.Data?.Problem))
                return (true, null);

            // An unlisted problem shows the server's trimmed message only if it passes as a plain
            // sentence; a null or rejected message gives the unreadable-reply text.
            var text = response.Data.Problem switch
            {
                EmailVerificationError.LoggedOut => "User is logged out in current session",
                EmailVerificationError.AlreadyVerified => EmailVerificationError.AlreadyVerified,
                _ => response.Data.Message?.Trim() is { } message && ServerText.IsPlainSentence(message) ? message : ServerText.UnreadableReply,
            };
            AppLogger.LogWarning("Failed to send verification email. Error: " + text);
            return (false, text);
        }
        catch (Exception exception)
        {
            return (false, exception.Message);
        }
    }

    /// <summary>The text is read only on a failure.</summary>
    public static async Task<(bool Ok, string? Text)> ResendVerification()
    {
        try
        {
            if (!Configuration.HasBackend)
                return (false, LoginManager.NoServerMessage);

            var response = await AppNetworkService.ResendVarification();
            return (response.IsSuccess, response.IsSuccess ? "General error occured" : ServerText.Of(response));
        }
        catch (Exception exception)
        {
            // The match is on the exception's text, so "400" anywhere in it gives the retry hint;
            // other exceptions show their own message.
            return (false, exception.Message.Contains("400") ? "please try again in a few minutes." : exception.Message);
        }
    }
}
