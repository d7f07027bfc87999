namespace Quillex.Tools;

/// <summary>A command was called with arguments it cannot use.</summary>
public sealed class UsageException(string message) : Exception(message);
