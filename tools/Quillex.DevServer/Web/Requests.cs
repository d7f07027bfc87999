using System.Net.Mail;
using System.Text.Json;
using Microsoft.AspNetCore.WebUtilities;

namespace Quillex.DevServer.Web;

/// <summary>Reads the values of a request; a missing one is the empty text.</summary>
internal static class Requests
{
    public static string Field(this HttpRequest request, string name) => request.Form[name].ToString();

    public static string Parameter(this HttpRequest request, string name) => request.Query[name].ToString();

    public static string SessionId(this HttpRequest request) => request.Headers["x-session"].ToString();

    /// <summary>The form's "email" field, refused unless it is one bare address.</summary>
    public static string Email(this HttpRequest request)
    {
        var email = request.Field("email").Trim();
        var isValid = !email.Any(char.IsControl) && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email;
        return isValid ? email : throw new RefusalException("Please enter a valid email address.");
    }

    /// <summary>A link to a page of this server, built from the socket because the Host header is the caller's word.</summary>
    public static string LinkTo(this HttpRequest request, string path, string token) =>
        QueryHelpers.AddQueryString($"http://127.0.0.1:{request.HttpContext.Connection.LocalPort}{path}", "token", token);

    public static JsonElement? Member(this JsonElement json, string name, JsonValueKind kind) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var member) && member.ValueKind == kind
            ? member
            : null;

    public static string Text(this JsonElement json, string name) => json.Member(name, JsonValueKind.String)?.GetString() ?? "";
}
