namespace Quillex.Foundation.Services.Network;

/// <summary>The statuses on which the session policy acts.</summary>
public enum NetworkStatusCode
{
    None = 0,
    Unauthorized = 401,
    Conflict = 409,
}
