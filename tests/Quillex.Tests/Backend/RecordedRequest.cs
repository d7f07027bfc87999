namespace Quillex.Tests.Backend;

/// <summary>What a <see cref="ScriptedServer"/> was sent.</summary>
internal sealed record RecordedRequest(string Method, string Path, Dictionary<string, string> Headers, string Body)
{
    public string? Header(string name) => Headers.GetValueOrDefault(name);
}
