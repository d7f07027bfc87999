namespace Quillex.Foundation.Analytics;

/// <summary>The names of the iPhone build's ads attribution.</summary>
public static class AppleAdsAttributionApplier
{
    public const string AttributionTokenFieldName = "attributionToken";
}
