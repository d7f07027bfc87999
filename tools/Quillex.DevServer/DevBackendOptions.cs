namespace Quillex.DevServer;

/// <summary>How a <see cref="DevBackend"/> runs.</summary>
public sealed record DevBackendOptions
{
    /// <summary>For tests: a free port, nothing kept afterwards, and password hashing that costs no time.</summary>
    public static DevBackendOptions Throwaway { get; } = new() { Port = 0, PasswordIterations = 1 };

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; } = 5000;

    /// <summary>Holds the database and the outbox. With none, both go when the server stops.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Holds the worlds and the remote configuration. With none, neither is served.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The work factor of new password hashes.</summary>
    public int PasswordIterations { get; init; } = 600_000;

    /// <summary>Gets a line for each request.</summary>
    public TextWriter Log { get; init; } = TextWriter.Null;

    /// <summary>The clock by which links and tokens expire.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
