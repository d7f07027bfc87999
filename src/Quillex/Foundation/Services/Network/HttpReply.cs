namespace Quillex.Foundation.Services.Network;

/// <summary>How a request ended. Without a reply the status is 0.</summary>
/// <param name="Error">What went wrong, for a failed transport and for a status of 400 or more.</param>
public sealed record HttpReply(long StatusCode, string Body, string? Error = null)
{
    public bool IsFailure => Error is not null;
}
