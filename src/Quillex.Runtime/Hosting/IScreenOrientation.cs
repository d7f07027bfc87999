namespace Quillex.Runtime.Hosting;

/// <summary>The screen of a device that can be turned.</summary>
public interface IScreenOrientation
{
    /// <summary>Turns the screen to portrait or to landscape left; by itself it may then only turn upside down.</summary>
    void Hold(bool isPortrait);
}
