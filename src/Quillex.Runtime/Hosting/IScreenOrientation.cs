namespace Quillex.Runtime.Hosting;

/// <summary>The screen of a device that can be turned.</summary>
public interface IScreenOrientation
{
    /// <summary>Turns the screen to portrait or to landscape left; it may then rotate by itself only to the opposite side.</summary>
    void Hold(bool isPortrait);
}
