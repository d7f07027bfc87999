namespace Quillex.Foundation.Services.Network;

/// <summary>A request that ended without a usable reply: no connection, a time-out, or a status of 400 or more.</summary>
public sealed class WebRequestException(string message, long statusCode) : Exception(message)
{
    public long StatusCode { get; } = statusCode;
}
