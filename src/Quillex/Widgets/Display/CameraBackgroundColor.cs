using Quillex.Foundation.Platform;

namespace Quillex.Widgets.Display;

/// <summary>Makes what shows behind the scene white on a web page and black on a phone.</summary>
public sealed class CameraBackgroundColor : Component
{
    protected override void OnCreated()
    {
        if (PlatformManager.IsWebgl || PlatformManager.IsMobile)
            Loop.Current.Scenes.Background = PlatformManager.IsWebgl ? Color.White : Color.Black;
    }
}
