/*
 * Writes the start of attribution and each user id as lines of attribution.log, through the base
 * class's Write.
 */
namespace Quillex.Foundation.Analytics.Journals;

/// <summary>Attribution that stays on this machine.</summary>
public sealed class AttributionJournal() : Journal("attribution"), IAttribution
{
    public void Start(AttributionOptions options) => Write($"start {(options.AnonymizesUser ? "anonymous" : "named")}");

    public void SetCustomerUserId(string userId) => Write($"user {userId}");
}
