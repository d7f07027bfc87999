using Microsoft.AspNetCore.WebUtilities;
using Quillex.DevServer.Web;

namespace Quillex.DevServer.SignIn;

/// <summary>Where a sign-in page sends the browser with its answer; only ever a listener on this machine.</summary>
internal sealed class ReturnAddress
{
    public const string Parameter = "redirect_uri";

    private readonly Uri _address;

    private ReturnAddress(Uri address) => _address = address;

    public static ReturnAddress Of(HttpRequest request) =>
        Uri.TryCreate(request.Parameter(Parameter), UriKind.Absolute, out var address)
        && address is { Scheme: "http", IsLoopback: true, UserInfo: "" }
            ? new ReturnAddress(address)
            : throw new RefusalException($"{Parameter} must be an http address on this machine.");

    /// <summary>Adds the answer to the address's own query; values that are null are left out.</summary>
    public IResult Redirect(Dictionary<string, string?> answer) =>
        Results.Redirect(QueryHelpers.AddQueryString(_address.AbsoluteUri, answer));

    /// <summary>Has the browser post the answer to the address, which keeps its own query; for answers that are secret.</summary>
    public IResult PostBack(string title, Dictionary<string, string> answer) =>
        Page.PostBack(title, "Taking you back to the game…", _address.AbsoluteUri, answer);
}
