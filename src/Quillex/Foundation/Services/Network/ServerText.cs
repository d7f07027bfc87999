namespace Quillex.Foundation.Services.Network;

/// <summary>
/// Turns what a server said about a failure into words for a parent. A server's own words are shown only when they
/// are a short plain sentence; an error page, a document or a flood of text gives a plain message of ours instead.
/// </summary>
public static class ServerText
{
    public const string NoInternetConnection = "No internet connection";
    public const string UnreadableReply = "The server's answer could not be read.";
    public const string SignInAgain = "Please sign in again.";
    public const string InUseElsewhere = "This account is in use on another device.";
    public const string Unexpected = "Unexpected Error";

    /// <summary>Longer than this, a text is no message but a page or a document.</summary>
    public const int LongestShown = 200;

    /// <summary>The words for a reply with this status and body; a status of 0 means that no reply came.</summary>
    public static string For(long statusCode, string? body)
    {
        var text = body?.Trim() ?? "";
        if (statusCode == 0)
            return NoInternetConnection;
        if (statusCode < 400)
            return UnreadableReply;
        if (IsPlainSentence(text))
            return text;

        return statusCode switch
        {
            (long)NetworkStatusCode.Unauthorized => SignInAgain,
            (long)NetworkStatusCode.Conflict => InUseElsewhere,
            _ when text.Length > 0 => UnreadableReply,
            >= 500 => NoInternetConnection,
            _ => Unexpected,
        };
    }

    /// <summary>The words for a failed response of the awaitable client, which carries an error status's body in its message.</summary>
    public static string Of(NetworkResponse response)
    {
        var message = response.ErrorMessage ?? "";
        var lineBreak = message.IndexOf('\n', StringComparison.Ordinal);
        var body = lineBreak >= 0 ? message[(lineBreak + 1)..] : response.RawResponse;
        return For(response.StatusCode, body);
    }

    /// <summary>Short, on few lines, and neither markup nor data.</summary>
    public static bool IsPlainSentence(string text) =>
        text.Length is > 0 and <= LongestShown
        && text[0] is not ('{' or '[' or '<')
        && !text.Any(character => char.IsControl(character) && character is not ('\n' or '\r'))
        && text.Count(character => character == '\n') < 3
        && !LooksLikeMarkup(text);

    // A tag such as "<p>" or "</div>" or "<!DOCTYPE"; a lone "<" in a sentence ("3 < 5") is no tag.
    private static bool LooksLikeMarkup(string text)
    {
        for (var i = text.IndexOf('<'); i >= 0 && i + 1 < text.Length; i = text.IndexOf('<', i + 1))
        {
            if (char.IsLetter(text[i + 1]) || text[i + 1] is '/' or '!' or '?')
                return true;
        }

        return false;
    }
}
