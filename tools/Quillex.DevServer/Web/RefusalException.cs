namespace Quillex.DevServer.Web;

/// <summary>Ends a request with a status and a plain text, which the game shows to the parent as it stands.</summary>
/// <remarks>The game reads 401 and 409 as news about its session, so every other refusal is a 400.</remarks>
internal sealed class RefusalException(string message, int status = StatusCodes.Status400BadRequest) : Exception(message)
{
    public int Status { get; } = status;
}
