using Quillex.Foundation.Platform;

namespace Quillex.Widgets.Display;

/// <summary>Turns a handheld's screen upright for the login and account scenes, and on its side for all others.</summary>
public sealed class ScreenOrientationController : Component
{
    static ScreenOrientationController() => Statics.ResetOnStart(() => DelaySceneOrientation = false);

    /// <summary>While set, a newly loaded scene leaves the screen as it is.</summary>
    public static bool DelaySceneOrientation { get; set; }

    public static void OrientScene(Scene scene)
    {
        var isPortrait = scene.Name is Scenes.mobileLogin or Scenes.mobileManageAccount;
        if (!PlatformManager.IsWebgl)
            Loop.Current.Host.Services.Find<IScreenOrientation>()?.Hold(isPortrait);
    }

    protected override void OnCreated() => Loop.Current.Scenes.Loaded += OnSceneLoaded;

    protected override void OnDestroyed() => Loop.Current.Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (!DelaySceneOrientation)
            OrientScene(scene);
    }
}
