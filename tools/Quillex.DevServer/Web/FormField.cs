namespace Quillex.DevServer.Web;

/// <summary>The one input of a page's form.</summary>
internal sealed record FormField(string Name, string Label, string Type);
