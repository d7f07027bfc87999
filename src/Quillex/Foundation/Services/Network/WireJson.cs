using System.Text.Json;

namespace Quillex.Foundation.Services.Network;

/// <summary>The two JSON forms the backend clients speak.</summary>
public static class WireJson
{
    /// <summary>The records' public fields under their names exactly; the older client's form.</summary>
    public static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>As <see cref="Fields"/>, but a reply's keys match members in any letter case; the newer client's form.</summary>
    public static readonly JsonSerializerOptions Replies = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };
}
