namespace Quillex.Foundation.Services.Network;

/// <summary>A web form sent by the older client, which its caller keeps to read the reply once it is done.</summary>
public sealed class FormRequest
{
    public bool IsDone { get; private set; }

    /// <summary>The reply's body; the empty text until it is done, and after a transport failure.</summary>
    public string Text { get; private set; } = "";

    public long StatusCode { get; private set; }

    /// <summary>What went wrong, for a failed transport and for a status of 400 or more.</summary>
    public string? Error { get; private set; }

    internal void Finish(HttpReply reply) => (Text, StatusCode, Error, IsDone) = (reply.Body, reply.StatusCode, reply.Error, true);
}
