/*
 * Remote values pass through two stages: Fetch reads a JSON object into _fetched, and only
 * Activate makes those values visible to GetValue. Until then readers get the previous active
 * values or the defaults.
 */
using System.Text.Json;
using Quillex.Foundation.Services.Network;

namespace Quillex.Foundation.Services;

/// <summary>Remote values from one JSON document: the one at an address or, with none, the packaged one.</summary>
public sealed class RemoteConfigDocument(string url) : IRemoteConfigService
{
    private const string PackagedFile = "remote-config.json";

    private IReadOnlyDictionary<string, string> _defaults = new Dictionary<string, string>();
    private Dictionary<string, string> _fetched = [], _active = [];

    public string[] Keys => [.. _defaults.Keys.Union(_active.Keys)];

    public Task<bool> CheckDependencies() => Task.FromResult(true);

    public Task SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        _defaults = defaults;
        return Task.CompletedTask;
    }

    /// <summary>Nothing is cached. The packaged document is read without a wait, so it applies before any scene opens.</summary>
    public async Task<bool> Fetch(TimeSpan cacheExpiration)
    {
        // A failed download gives null and returns here, so the values fetched earlier stay in
        // place.
        if ((url.Length == 0 ? File.ReadAllText(Content.PathOf(PackagedFile)) : await Download()) is not { } text)
            return false;

        using var document = JsonDocument.Parse(text);
        // The values are copied out as text because the document is disposed on return. A repeated
        // member name makes ToDictionary throw before _fetched is replaced.
        _fetched = document.RootElement.EnumerateObject().ToDictionary(member => member.Name, member => TextOf(member.Value));
        return true;
    }

    public Task Activate()
    {
        _active = _fetched;
        return Task.CompletedTask;
    }

    /// <summary>
    /// An active value hides the default; a key in neither gives the empty text.
    /// </summary>
    public string GetValue(string key) => _active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, "");

    /// <summary>
    /// A string loses its quotes, while anything else keeps its raw JSON, so {"a":1} can still be
    /// parsed by RemoteParameter.
    /// </summary>
    private static string TextOf(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.ToString() : value.GetRawText();

    private async Task<string?> Download()
    {
        var reply = await HttpTransport.Send(HttpMethod.Get, url);
        if (reply.IsFailure)
            AppLogger.LogWarning($"[RemoteConfigDocument] The document could not be fetched: {reply.Error}");
        return reply.IsFailure ? null : reply.Body;
    }
}
