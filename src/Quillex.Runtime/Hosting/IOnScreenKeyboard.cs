namespace Quillex.Runtime.Hosting;

/// <summary>The keyboard that a handheld device slides over the bottom of its screen.</summary>
public interface IOnScreenKeyboard
{
    bool IsVisible { get; }

    /// <summary>In pixels.</summary>
    float Height { get; }
}
