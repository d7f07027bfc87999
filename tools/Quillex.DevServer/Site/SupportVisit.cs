namespace Quillex.DevServer.Site;

/// <summary>What a support token stands for: who asks, and from what device.</summary>
internal sealed record SupportVisit(string Visitor, Dictionary<string, string> Device);
