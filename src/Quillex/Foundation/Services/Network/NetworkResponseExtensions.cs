namespace Quillex.Foundation.Services.Network;

/// <summary>The session policy, applied to a finished response by the callers that want it.</summary>
public static class NetworkResponseExtensions
{
    /// <summary>Acts on 401 and 409 and logs them; never throws.</summary>
    public static void SafeValidateErrors(this NetworkResponse response)
    {
        if (SessionPolicy.Apply(response.StatusCode) is { } ending)
            AppLogger.LogError(ending);
    }

    /// <summary>Acts on 401 and 409, and throws for them.</summary>
    /// <exception cref="SessionEndedException">The server ended the session.</exception>
    public static void ValidateErrors(this NetworkResponse response)
    {
        if (SessionPolicy.Apply(response.StatusCode) is { } ending)
            throw new SessionEndedException(ending);
    }
}
