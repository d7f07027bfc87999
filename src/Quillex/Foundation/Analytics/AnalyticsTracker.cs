/*
 * Turns moments of play, screens, videos and accounts into events for two services. Track writes
 * to the log and to product analytics, while SendToCloud goes through FirebaseAnalyticsHandler;
 * both make the service call inside Safely, which turns an exception into a warning. A level's
 * events take their place from GameState at the moment of the call, so GameState must still point
 * at that level. TrackLevelStart starts a timer for each possible ending, and EndLevel uses one
 * and clears the others.
 */
using Quillex.Foundation.Services;

namespace Quillex.Foundation.Analytics;

/// <summary>The only place that reports what the child and the parent do. A failing service never reaches the caller.</summary>
public static partial class AnalyticsTracker
{
    private static readonly string[] LevelEndings = [EventLevelComplete, EventLevelFail, EventLevelExit];

    private static IProductAnalytics Product => OutsideServices.ProductAnalytics;

    /// <summary>
    /// Gives a new bag on each call, because the Add methods change the bag they are given.
    /// </summary>
    public static PropertyBag BaseParameters() => [];

    public static PropertyBag AddGlobal(this PropertyBag bag) => bag;

    public static void Track(string eventName, PropertyBag properties)
    {
        AppLogger.Log($"[Analytics] {eventName} - Properties: {properties}");
        Safely(() => Product.Track(eventName, properties));
    }

    public static void TrackFirstOpen()
    {
        if (InstallStateService.IsFirstOpen())
            Track(EventFirstOpen, []);
    }

    public static void TrackScreenEnter(string screenName, bool isTimed = false)
    {
        // The timer belongs to the exit event, so TrackScreenExit later carries the time spent on
        // the screen.
        Track(EventScreenEnter, new() { [PropertyScreenName] = screenName });
        if (isTimed)
            Safely(() => Product.StartTimedEvent(EventScreenExit));
    }

    public static void TrackScreenExit(string screenName) => Track(EventScreenExit, new() { [PropertyScreenName] = screenName });

    public static void TrackLevelStart()
    {
        // The two services get separate bags, since the cloud path renames the keys of its bag in
        // place.
        SendToCloud(EventLevelStart, BaseParameters().AddLevelName().AddPlace());
        Track(EventLevelStart, BaseParameters().AddWorld().AddLevel());
        // Which ending will come is not known yet, so all three are timed from here.
        Safely(() => Array.ForEach(LevelEndings, Product.StartTimedEvent));
    }

    public static void TrackLevelFail() => EndLevel(EventLevelFail, BaseParameters().AddPlace());

    public static void TrackLevelComplete(int score, int mistakeCount) => EndLevel(EventLevelComplete, Result(score, mistakeCount));

    /// <summary>
    /// The time left is rounded to hundredths: 12.3456 becomes 1235 / 100, which is 12.35.
    /// </summary>
    public static void TrackLevelExit(int score, int mistakeCount, float timeLeft) =>
        EndLevel(EventLevelExit, Result(score, mistakeCount).AddProperty(PropertyTimeLeft, MathF.Round(timeLeft * 100) / 100));

    public static void TrackUserCreated(string? method)
    {
        Track(EventUserCreate, []);
        SendToCloud(EventSignUp, new() { [PropertyMethod] = method });
    }

    public static void TrackUserLoggedIn(string? method)
    {
        // Product analytics gets the method capitalized, the cloud gets it as it came.
        Track(EventUserLogin, new() { [PropertyMethod] = method.Capitalize() });
        SendToCloud(EventLogin, new() { [PropertyMethod] = method });
    }

    public static void TrackUserLoggedOut()
    {
        // The logout is reported before the resets, so that it still counts for the user who
        // leaves. Each reset is guarded by itself, so one that fails does not stop the other.
        Track(EventUserLogout, []);
        Safely(() => Product.Reset());
        Safely(FirebaseAnalyticsHandler.ResetAnalyticsData);
    }

    public static void TrackVideoStart(int videoIndex) => Track(EventVideoStart, new() { [PropertyVideoNumber] = videoIndex + 1 });

    public static void TrackVideoComplete(int videoIndex, int watchedPercentage) =>
        Track(EventVideoComplete, new() { [PropertyVideoNumber] = videoIndex + 1, [PropertyWatchedPercentage] = watchedPercentage });

    public static void IdentifyUser(string userId, bool isStudent, bool isGuest, string uuid) => Safely(() =>
    {
        // A guest goes by the uuid in the cloud and attribution services, and is never passed to
        // Product.Identify. An account is identified only when the product service does not hold
        // its id already.
        var id = isGuest ? uuid : userId;
        if (!isGuest && Product.DistinctId != id)
            Product.Identify(id);

        FirebaseAnalyticsHandler.SetUserId(id);
        FirebaseAnalyticsHandler.SetUserProperty(PropertyUniqueUserId, uuid);
        AppsFlyerHandler.SetUserId(id);
        Product.SetPeopleProperty(PropertyUniqueUserId, uuid);
        Product.SetPeopleProperty(PropertyUserType, isStudent ? "Student" : "Teacher");
        Product.SetPeopleProperty(PropertyAccountType, isGuest ? "Guest" : "User");
        TrackRemoteConfigValues();
    });

    /// <summary>Asks every service that keeps an identity to forget a deleted account's ids (its user id and uuid).</summary>
    public static void ForgetAccount(params string[] ids) => Safely(() =>
    {
        // Services that do not implement IForgetsAccounts are passed over without a word.
        object[] services = [Product, OutsideServices.CloudAnalytics, OutsideServices.Attribution, OutsideServices.CrashLog];
        foreach (var service in services.OfType<IForgetsAccounts>())
        {
            foreach (var id in ids)
                service.Forget(id);
        }
    });

    public static void TrackRemoteConfigValues()
    {
        // A key "exp_color" is registered as "rc_exp_color". Each key is guarded by itself, so a
        // failing one does not keep the rest from being registered.
        foreach (var key in FirebaseManager.GetRemoteKeys().Where(key => key.StartsWith(RemoteConfigTrackPrefix)))
            Safely(() => RegisterRemoteConfigProperty("rc_" + key, FirebaseManager.GetRemoteValue(key)));
    }

    private static void RegisterRemoteConfigProperty(string name, string value)
    {
        FirebaseAnalyticsHandler.SetUserProperty(name, value);
        Product.RegisterSuperProperty(name, value);
        Product.SetPeopleProperty(name, value);
    }

    private static void EndLevel(string ending, PropertyBag properties)
    {
        // The ending must be tracked before the loop below, which clears the timers of the two
        // endings that did not happen. Left running, they would give a later event a wrong
        // duration.
        Track(ending, properties);
        // The cloud gets one "Level End" for all endings, with success 1 for a completed level and
        // 0 for a failed or abandoned one.
        var success = ending == EventLevelComplete ? 1 : 0;
        SendToCloud(EventLevelEnd, BaseParameters().AddProperty(PropertySuccess, success).AddLevelName().AddPlace());
        foreach (var other in LevelEndings.Where(other => other != ending))
            Safely(() => Product.ClearTimedEvent(other));
    }

    private static PropertyBag Result(int score, int mistakeCount) =>
        BaseParameters().AddPlace().AddProperty(PropertyScore, score).AddProperty(PropertyMistakeCount, mistakeCount);

    private static PropertyBag AddWorld(this PropertyBag bag) => bag.AddProperty(PropertyWorldNumber, GameState.CurrentWorld + 1);

    private static PropertyBag AddLevel(this PropertyBag bag) => bag.AddProperty(PropertyLevelNumber, GameState.CurrentPackage + 1);

    private static PropertyBag AddPuzzle(this PropertyBag bag) => bag.AddProperty(PropertyPuzzleNumber, GameState.CurrentLevel + 1);

    private static PropertyBag AddPlace(this PropertyBag bag) => bag.AddWorld().AddLevel().AddPuzzle();

    /// <summary>
    /// Indices count from 0 and names from 1: world 0, package 2, level 4 gives
    /// "world_1_p_3_lvl_5".
    /// </summary>
    private static PropertyBag AddLevelName(this PropertyBag bag) => bag.AddProperty(
        PropertyLevelName, $"world_{GameState.CurrentWorld + 1}_p_{GameState.CurrentPackage + 1}_lvl_{GameState.CurrentLevel + 1}");

    /// <summary>
    /// The handler renames the bag's keys in place, so callers must not use the bag again
    /// afterwards.
    /// </summary>
    private static void SendToCloud(string eventName, PropertyBag parameters) =>
        Safely(() => FirebaseAnalyticsHandler.SendEvent(eventName, parameters));

    /// <summary>
    /// Runs the report at once on the caller's thread; whatever stood after the failing call within
    /// the same report is skipped.
    /// </summary>
    private static void Safely(Action report)
    {
        try
        {
            report();
        }
        catch (Exception exception)
        {
            AppLogger.LogWarning($"[Analytics] A report was skipped: {exception.Message}");
        }
    }
}
