
/*
 * Makes each button glyph once, as a static field, so that callers share the same sprite instead
 * of loading one by its path. The fields get their sprites from one helper that adds the icon
 * folder, so a new glyph needs only a field and a short name that matches its picture.
 */
namespace Quillex.Widgets;

/// <summary>The glyphs that stand on buttons.</summary>
public static class Icons
{
    public static readonly Sprite Play = Named("play"), Pause = Named("pause"), Next = Named("next"), Back = Named("back");
    public static readonly Sprite Left = Named("left"), Right = Named("right"), Down = Named("down");
    public static readonly Sprite Retry = Named("retry"), Undo = Named("undo"), Redo = Named("redo");
    public static readonly Sprite Close = Named("close"), Check = Named("check"), Help = Named("help"), Warning = Named("warning");
    public static readonly Sprite Home = Named("home"), Map = Named("map"), Settings = Named("settings"), Video = Named("video");
    public static readonly Sprite Sound = Named("sound"), Music = Named("music"), Guide = Named("guide"), Language = Named("language");
    public static readonly Sprite Account = Named("account"), SignIn = Named("sign-in"), SignOut = Named("sign-out");
    public static readonly Sprite Support = Named("support"), Board = Named("board"), Swords = Named("swords"), Flag = Named("flag");
    public static readonly Sprite Trash = Named("trash"), Eye = Named("eye"), EyeOff = Named("eye-off"), Lock = Named("lock");
    public static readonly Sprite Mail = Named("mail"), Key = Named("key"), Pencil = Named("pencil"), School = Named("school");
    public static readonly Sprite Web = Named("web"), Clock = Named("clock"), Heart = Named("heart"), Speed = Named("speed");
    public static readonly Sprite Bug = Named("bug"), Backspace = Named("backspace");

    /// <summary>
    /// Joins folder and name into the sprite's path: "sign-in" becomes "icons/sign-in". It reads no
    /// field, so the initialisers above can call it in any order.
    /// </summary>
    private static Sprite Named(string name) => new("icons/" + name);
}
