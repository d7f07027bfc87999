/*
 * Names the entries of the preferences store, as fixed constants or as keys built around a user
 * id.
 */
namespace Quillex.Foundation;

/// <summary>The keys of the preferences store.</summary>
public static class PrefKeys
{
    public const string NumWorld = "numWorld";
    public const string LastLoadedScene = "lastLoadedScene";
    public const string LastLoadedLevel = "lastLoadedLevel";
    public const string LastOpenedWorld = "lastOpenedWorld";
    /// <summary>
    /// The text, not the constant's name, finds the entry; changing it leaves values already stored
    /// under the old text unread.
    /// </summary>
    public const string UserID = "userID3";
    public const string Uuid = "userUid";
    public const string SessionId = "SessionId";
    public const string LastEmail = "LastEmail";
    public const string Email = "Email";
    public const string RateUsLastShown = "RateUsLastShown";
    public const string FirstOpen = "FirstOpen";

    /// <summary>The user whose newest record the backend has not acknowledged yet.</summary>
    public const string UnsentSave = "UnsentSave";

    public static string GetUserDataKey(string? userId) => "User" + userId;

    /// <summary>
    /// Id "42" gives "User42type"; a null id adds nothing and gives "Usertype".
    /// </summary>
    public static string GetUserTypeKey(string? userId) => "User" + userId + "type";
}
