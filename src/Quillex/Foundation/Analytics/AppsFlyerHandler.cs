/*
 * Init places the component in the persistent scene, and the service starts on its first frame
 * rather than inside Init. The component also serves as the receiver of the service's callbacks.
 */
using Quillex.Foundation.Config;
using Quillex.Foundation.Services;

namespace Quillex.Foundation.Analytics;

/// <summary>Starts the attribution service with everything switched off that could identify a child.</summary>
public sealed class AppsFlyerHandler : Component
{
    public static string DevKey => Configuration.Settings.AttributionDevKey;

    public static void Init() => Scene.Persistent.World.Add(new AppsFlyerHandler().Named("AppsFlyerHandler"));

    public static string? GetAppId() => null;

    public static void SetUserId(string userId) => OutsideServices.Attribution.SetCustomerUserId(userId);

    /// <summary>
    /// No advertising id, Android id or IMEI is collected, and the sharing filter names all
    /// partners.
    /// </summary>
    protected override void OnFirstFrame() => OutsideServices.Attribution.Start(new AttributionOptions(
        DevKey, GetAppId(), Receiver: this,
        CollectsAdvertisingIds: false, CollectsAndroidId: false, CollectsImei: false, SharingFilter: ["all"], AnonymizesUser: true));
}
