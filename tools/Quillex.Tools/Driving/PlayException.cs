namespace Quillex.Tools.Driving;

/// <summary>The driven game did not do what a person playing it would rely on.</summary>
public sealed class PlayException(string message) : Exception(message);
