/*
 * Holds each shared picture as one static Sprite, built from its asset path, or from three paths
 * for the backdrop, so that screens reuse the same instance.
 */
namespace Quillex.Widgets;

/// <summary>The pictures that several screens share.</summary>
public static class Art
{
    public static readonly Sprite MenuBackdrop = new("worlds/menu/sky", "worlds/menu/far", "worlds/menu/near");
    public static readonly Sprite Logo = new("ui/logo"), Welcome = new("ui/welcome");
    public static readonly Sprite Mascot = new("ui/mascot"), MascotCheering = new("ui/mascot-cheer");
    public static readonly Sprite Ribbon = new("ui/ribbon"), Glow = new("ui/glow"), Trophy = new("ui/trophy"), Lock = new("ui/lock");
}
