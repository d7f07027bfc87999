namespace Quillex.Foundation.Analytics;

/// <summary>The outside service that tells where installations come from.</summary>
public interface IAttribution
{
    void Start(AttributionOptions options);

    void SetCustomerUserId(string userId);
}
