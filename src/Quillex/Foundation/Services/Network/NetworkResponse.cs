namespace Quillex.Foundation.Services.Network;

/// <summary>How a backend request ended. A request never throws: every failure arrives as one of these.</summary>
public class NetworkResponse
{
    /// <summary>A completed reply.</summary>
    public NetworkResponse(long statusCode, string? rawResponse, string? errorMessage)
    {
        (StatusCode, RawResponse, ErrorMessage) = (statusCode, rawResponse, errorMessage);
        IsSuccess = statusCode is >= 200 and <= 299;
    }

    /// <summary>A request that failed in transport or with an error status.</summary>
    public NetworkResponse(string errorMessage, long statusCode) => (ErrorMessage, StatusCode) = (errorMessage, statusCode);

    /// <summary>The reply's body; none when the request failed in transport or with an error status.</summary>
    public string? RawResponse { get; }

    /// <summary>The reply's status; after a transport failure, the code the transport gave the request (0 without a reply).</summary>
    public long StatusCode { get; }

    public bool IsSuccess { get; protected init; }

    public string? ErrorMessage { get; }

    public string GetFullErrorMessage() => $"Status Code: {StatusCode}, Error Message: {ErrorMessage}";
}
