/*
 * Holds the texts that the tracker's other half passes to the services, so a changed text starts a
 * new event or property there.
 */
namespace Quillex.Foundation.Analytics;

/// <summary>The names of events and of their properties.</summary>
public static partial class AnalyticsTracker
{
    public const string EventFirstOpen = "First Open";
    public const string EventScreenEnter = "Screen Enter", EventScreenExit = "Screen Exit";
    /// <summary>
    /// A start sets timers for the three endings: complete, fail and exit.
    /// </summary>
    public const string EventLevelStart = "Level Start", EventLevelComplete = "Level Complete";
    public const string EventLevelFail = "Level Fail", EventLevelExit = "Level Exit";
    public const string EventUserCreate = "User Create", EventUserLogin = "User Login", EventUserLogout = "User Logout";
    public const string EventVideoStart = "Video Start", EventVideoComplete = "Video Complete";
    /// <summary>
    /// These three go to cloud analytics only, beside the product events for the same moments.
    /// </summary>
    public const string EventLevelEnd = "Level End", EventLogin = "Login", EventSignUp = "Sign Up";

    public const string PropertyScreenName = "Screen Name";
    /// <summary>
    /// The words differ from the game state's: the level number comes from CurrentPackage, the
    /// puzzle number from CurrentLevel.
    /// </summary>
    public const string PropertyWorldNumber = "World Number", PropertyLevelNumber = "Level Number";
    public const string PropertyPuzzleNumber = "Puzzle Number", PropertyLevelName = "Level Name";
    public const string PropertyScore = "Score", PropertyMistakeCount = "Mistake Count";
    public const string PropertySuccess = "Success", PropertyTimeLeft = "Time Left";
    public const string PropertyVideoNumber = "Video Number", PropertyWatchedPercentage = "Watched Percentage";
    public const string PropertyMethod = "Method";
    /// <summary>
    /// These describe the user, not an event, and are set in IdentifyUser.
    /// </summary>
    public const string PropertyUserType = "UserType", PropertyAccountType = "AccountType", PropertyUniqueUserId = "uuid";

    /// <summary>Marks the remote keys that belong to an experiment.</summary>
    public const string RemoteConfigTrackPrefix = "exp_";
}
