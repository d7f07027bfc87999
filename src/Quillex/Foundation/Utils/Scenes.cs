/*
 * Holds scene names as constants, which the compiler copies into their callers, so those must be
 * rebuilt when a value changes. A member's name can differ from its value: webManageAccount is
 * "ManageAccount".
 */
namespace Quillex.Foundation.Utils;

/// <summary>The names scenes are loaded by.</summary>
public static class Scenes
{
    public const string splash = "Splash";
    public const string mobileLogin = "MobileLogin";
    public const string courses = "Courses";
    public const string map = "Map";
    public const string game = "Game";
    public const string videos = "Videos";
    public const string webManageAccount = "ManageAccount";
    public const string accountOptions = "AccountOptions";
    public const string mobileManageAccount = "MobileManageAccount";
    public const string parentGate = "ParentGate";
}
