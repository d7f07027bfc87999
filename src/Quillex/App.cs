/*
 * Builds the running game in one pass through Start: settings first, then the registries of scenes
 * and modes, the long-lived services, reporting, and the delegates that let lower layers call
 * higher ones. The order matters, since the services read the settings and the wiring uses service
 * instances. The splash scene is loaded last, when all of this is in place.
 */
using Quillex.Accounts;
using Quillex.Accounts.Bridges;
using Quillex.Accounts.Watchdogs;
using Quillex.Catalogue;
using Quillex.Debugging;
using Quillex.Foundation.Analytics;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Services.Support;
using Quillex.Modes.Capture;
using Quillex.Modes.Challenges;
using Quillex.Modes.Dragon;
using Quillex.Modes.Drills;
using Quillex.Modes.Eating;
using Quillex.Modes.Editor;
using Quillex.Modes.Memory;
using Quillex.Modes.Scripted;
using Quillex.Modes.Targets;
using Quillex.Modes.Traces;
using Quillex.Modes.WholeGames;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Screens.Account;
using Quillex.Screens.Courses;
using Quillex.Screens.Levels;
using Quillex.Screens.Login;
using Quillex.Screens.Menus;
using Quillex.Screens.Music;
using Quillex.Screens.Notices;
using Quillex.Screens.Opponents;
using Quillex.Screens.Settings;
using Quillex.Screens.Splash;
using Quillex.Screens.Videos;
using Quillex.Screens.WorldMap;
using Quillex.Widgets;
using Quillex.Widgets.Display;
using Quillex.Widgets.Feedback;
using Quillex.Widgets.Gate;
using Environment = Quillex.Foundation.Config.Environment;

namespace Quillex;

/// <summary>The one place that registers the game's scenes, modes and services, and wires the calls that run upwards.</summary>
public static class App
{
    /// <summary>Starts the game on the running loop. Only tests and tools name another environment than the build's.</summary>
    public static void Start(AppSettings settings, Environment environment = Configuration.BuildEnvironment)
    {
        // Comes first because StartServices reads Configuration.Settings for the session check's
        // interval.
        Configuration.Use(settings, environment);
        Font.Default = Fonts.For(LanguageType.English);
        RegisterScenes(Loop.Current.Scenes);
        RegisterModes();
        StartServices();
        StartReporting();
        // The gate goes on the persistent canvas, so it belongs to no single scene and outlasts a
        // scene change.
        Scene.Persistent.Canvas.Add(new ParentGateManager().Fill());
        // Must follow StartServices, which creates the RestServer and Messages whose Instance is
        // used there.
        WireUpwardCalls();
        DebugTools.Start();
        Scene.Load(Scenes.splash);
    }

    /// <summary>
    /// Ties each scene name to the method that builds it. Only delegates are stored here, so a name
    /// passed to Scene.Load needs an entry in this list.
    /// </summary>
    private static void RegisterScenes(SceneDirector scenes)
    {
        scenes.Register(Scenes.splash, SplashLayout.Build);
        scenes.Register(Scenes.game, scene =>
        {
            GameLayout.Build(scene);
            scene.Canvas.Add(SettingsLayout.Panel());
        });

        scenes.Register(Scenes.mobileLogin, LoginLayout.Build);
        scenes.Register(Scenes.mobileManageAccount, AccountLayout.BuildMobile);
        scenes.Register(Scenes.webManageAccount, AccountLayout.BuildWeb);
        scenes.Register(Scenes.accountOptions, AccountLayout.BuildOptions);

        scenes.Register(Scenes.courses, CoursesLayout.Build);
        // OrMap is called once, here, and the builder it returns is what gets registered; the
        // map's own builder is only passed to it.
        scenes.Register(Scenes.map, PlayChessMenuLayout.OrMap(MapLayout.Build));
        scenes.Register(Scenes.videos, VideosLayout.Build);
    }

    /// <summary>Every mode under the name that the level data gives it, which is every mode there is.</summary>
    public static void RegisterModes()
    {
        // The name is spelled out where a constructor needs arguments, which also lets one class
        // serve two names: "Puzzles" waits 500 and uses the next button, while "PuzzlesFast" waits
        // 0 and does without. The lambda makes a new mode each time it is called.
        GameModes.Register("Puzzles", () => new Puzzles(delay: 500, shouldUseNextButton: true));
        GameModes.Register("PuzzlesFast", () => new Puzzles(delay: 0, shouldUseNextButton: false));
        GameModes.Register("PuzzlesComputerStart", () => new PuzzlesComputerStart(delay: 500, shouldUseNextButton: true));
        GameModes.Register("CheckAllPieces", () => new CheckAllPieces(delay: 500, shouldUseNextButton: true));
        // No name is passed from here on, so the key can only come from the type itself; renaming
        // such a class may cut it off from the level data.
        GameModes.Register<PuzzleBlitz>();
        GameModes.Register<PuzzleBlitzComputerStart>();
        GameModes.Register<PuzzleBlitzThreat>();
        GameModes.Register<PlayChess>();
        GameModes.Register<CaptureChess>();
        GameModes.Register<EatAll>();
        GameModes.Register<EatAll2>();
        GameModes.Register<EatAllBonus>();
        GameModes.Register<EatAllCandy>();
        GameModes.Register<EatAllSpace>();
        GameModes.Register<EatAllBalloon>();
        GameModes.Register<HitAllTargets>();
        GameModes.Register<HitAllTargetsBonus>();
        GameModes.Register<CollectPoints>();
        GameModes.Register<Maze>();
        GameModes.Register<DarkMaze>();
        GameModes.Register<DefeatTheDragon>();
        GameModes.Register<QueenPuzzle>();
        GameModes.Register<Snake>();
        GameModes.Register<SpecialAgent>();
        GameModes.Register<FindTheTraces>();
        GameModes.Register<MemoryGame>();
        GameModes.Register<Coordinates>();
        GameModes.Register<FillUpSpaces>();
        GameModes.Register<ArrangePieces>();
        GameModes.Register<ArrangePiecesNoTimer>();
        GameModes.Register<BoardSetup>();
    }

    /// <summary>
    /// The services live in the persistent world, so timers such as the 180-second check in
    /// LoginTimeOut run on across scenes. CheckSessionManager replaces an interval of zero or less
    /// with the default one.
    /// </summary>
    private static void StartServices() => Scene.Persistent.World.Add(new Managers().With(
        new Messages(),
        new Files(),
        new Sounds(),
        new ScreenOrientationController(),
        new TimePlayingCounter(),
        new LoginManager(),
        new GoogleSignInManager(),
        new AppleSignInManager(),
        new BackgroundMusic(),
        new RestServer(),
        new LoginTimeOut(),
        new CheckSessionManager(Configuration.Settings.CheckSessionInterval),
        new StorageNotices()));

    private static void StartReporting()
    {
        // Subscribed before the two analytics handlers start, so that an error logged during their
        // start reaches the crash log.
        AppLogger.ErrorLogged += OutsideServices.CrashLog.Log;
        FirebaseAnalyticsHandler.Initialize();
        AppsFlyerHandler.Init();
    }

    /// <summary>
    /// Gives lower layers their way up: they hold a delegate or an event, and only this method
    /// knows the class behind it.
    /// </summary>
    private static void WireUpwardCalls()
    {
        Frostline.Universal.Host = new EngineAnswers();
        // The method itself is assigned, not its result, so the language is worked out anew at
        // each call.
        Globals.UserLanguage = LoginManager.ScreenLanguage;

        SettingsPanel.TypeChanged += PieceTrayUI.OnTypeChanged;
        // The flag passed on decides what the login scene shows: true for an account opened on
        // another device, which brings up the panel asking where to play, false for a session that
        // simply ended.
        SessionPolicy.GoToLoginPage = LoginManager.OnSessionEnded;
        SettingsPanel.SupportPortal = SupportOpener.OpenSupportMenuAsync;
        RestServer.Instance.SetDialog(Messages.Instance.ShowError);
        // An answer shows that the server can be reached again, which makes it the moment to send
        // saves that are still waiting.
        HttpTransport.Answered += SaveLoad.SendUnsent;
    }
}
