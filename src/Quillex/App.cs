using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Foundation.Config;
using Quillex.Progress;
using Quillex.Screens.Splash;
using Quillex.Widgets.Feedback;
using Environment = Quillex.Foundation.Config.Environment;

namespace Quillex;

/// <summary>The one place that registers the game's scenes, modes and services, and wires the calls that run upwards.</summary>
public static class App
{
    /// <summary>Starts the game on the running loop. Only tests and tools name another environment than the build's.</summary>
    public static void Start(AppSettings settings, Environment environment = Configuration.BuildEnvironment)
    {
        Configuration.Use(settings, environment);
        Font.Default = Fonts.For(LanguageType.English);
        RegisterScenes(Loop.Current.Scenes);
        RegisterModes();
        StartServices();
        WireUpwardCalls();
        Scene.Load(Scenes.splash);
    }

    private static void RegisterScenes(SceneDirector scenes)
    {
        scenes.Register(Scenes.splash, SplashLayout.Build);

        scenes.Register(Scenes.mobileLogin, _ => { });

        scenes.Register(Scenes.courses, _ => { });
        scenes.Register(Scenes.map, _ => { });
    }

    private static void RegisterModes()
    {
    }

    private static void StartServices() => Scene.Persistent.World.Add(new Managers().With(
        new Files(),
        new Sounds(),
        new TimePlayingCounter(),
        new LoginManager()));

    private static void WireUpwardCalls()
    {
        Globals.UserLanguage = () => GameState.CurrentSave?.GetLanguage() ?? LoginManager.DefaultLanguage();
    }
}
