namespace Quillex.Foundation.Analytics;

/// <summary>How the attribution service starts, and what it may collect and pass on.</summary>
/// <param name="Receiver">Gets the service's callbacks.</param>
/// <param name="SharingFilter">The partners that are given nothing.</param>
public sealed record AttributionOptions(
    string DevKey,
    string? AppId,
    Component Receiver,
    bool CollectsAdvertisingIds,
    bool CollectsAndroidId,
    bool CollectsImei,
    string[] SharingFilter,
    bool AnonymizesUser);
