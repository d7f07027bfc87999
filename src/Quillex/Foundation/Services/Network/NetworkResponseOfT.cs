namespace Quillex.Foundation.Services.Network;

/// <summary>A backend reply with its body read into a record.</summary>
public sealed class NetworkResponse<T> : NetworkResponse
{
    /// <summary>A completed reply, read.</summary>
    public NetworkResponse(long statusCode, T? data, string? rawResponse) : base(statusCode, rawResponse, null) => Data = data;

    /// <summary>A completed reply whose body could not be read: never a success, whatever its status.</summary>
    public NetworkResponse(long statusCode, string errorMessage, string? rawResponse) : base(statusCode, rawResponse, errorMessage) =>
        IsSuccess = false;

    /// <summary>A request that failed in transport or with an error status.</summary>
    public NetworkResponse(string errorMessage, long statusCode) : base(errorMessage, statusCode) { }

    public T? Data { get; }
}
