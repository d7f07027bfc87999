using System.Text.Json.Nodes;

namespace Quillex.DevServer.Tests;

/// <summary>What the server answered.</summary>
public sealed record Reply(int Status, string Body, Uri? Location)
{
    /// <summary>A member of the JSON body as text, by its exact key.</summary>
    public string? this[string key] => JsonNode.Parse(Body)![key]?.ToString();
}
