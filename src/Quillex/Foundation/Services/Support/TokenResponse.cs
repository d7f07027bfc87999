namespace Quillex.Foundation.Services.Support;

/// <summary>The backend's one-time pass into the support site.</summary>
public sealed record TokenResponse(string? Token);
