namespace Quillex.Widgets.RateUs;

/// <summary>How a request to the store's review service ended.</summary>
public enum ReviewErrorCode
{
    NoError,

    /// <summary>The device has no store, as a desktop has none.</summary>
    PlayStoreNotFound,

    /// <summary>The store refused or could not be reached.</summary>
    ErrorRequestingFlow,

    ErrorLaunchingFlow,
}
