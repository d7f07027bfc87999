/*
 * Checks where configuration values come from: built-in defaults, recorded services, or a server
 * reached over HTTP. The first two tests go through Start, which arranges fake services before the
 * game runs and returns once the splash screen is gone. The third runs a development backend and
 * fetches both the configuration and a world from it. Errors that a test provokes must be taken,
 * since disposing a TestGame fails on any left over.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Quillex.DevServer;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services;
using Quillex.Tests.Analytics;
using Quillex.Tests.Backend;
using Quillex.Tools;
using Quillex.Tools.Driving;

namespace Quillex.Tests.Services;

public sealed class RemoteConfigTests
{
    [Fact]
    public void WithoutTheCloudEveryParameterIsItsBuiltInDefault()
    {
        using var game = Start(services => services.AreDependenciesAvailable = false);

        Assert.False(game.Await(FirebaseManager.SetRemoteDefaults()));
        Assert.False(game.Await(FirebaseManager.FetchData()));
        Assert.False(RemoteConfig.AllLevelsOpen.Get());
        Assert.Equal(4, RemoteConfig.MovementSettings.Get().HumanSpeed);

        var errors = game.TakeErrors();
        Assert.Contains("Firebase initialization failed", errors);
        Assert.Contains("Cannot fetch data - Firebase is not ready", errors);
        Assert.Contains("Cannot get value - Firebase is not ready", errors);
    }

    /// <summary>
    /// Each parameter is read by itself: two hold good JSON and the third holds "yes", which is no
    /// boolean, so only that one falls back to false.
    /// </summary>
    [Fact]
    public void RemoteValuesAreReadAsTheyComeAndABadOneFallsBack()
    {
        using var game = Start(services =>
        {
            services.RemoteValues[RemoteDefault.MapsKey] = """{"3":{"show_instructions_on_start":true}}""";
            services.RemoteValues[RemoteDefault.MovementKey] = """{"human_speed":5}""";
            services.RemoteValues[RemoteDefault.AllLevelsOpenKey] = "yes";
        });

        var maps = RemoteConfig.MapSettings.Get();
        Assert.Equal(["3"], maps.Keys);
        Assert.True(maps["3"].ShowInstructionsOnStart);
        // Records compare by value, so this also shows that a setting absent from the JSON keeps
        // its default.
        Assert.Equal(new MovementSettings(HumanSpeed: 5), RemoteConfig.MovementSettings.Get());
        Assert.False(RemoteConfig.AllLevelsOpen.Get());
        // Assert.Single also proves that the two good values logged no error.
        Assert.StartsWith("Fetching remote for [all_levels_open] failed, using default value.", Assert.Single(game.TakeErrors()));
    }

    [Fact]
    public void TheDesktopReadsItsRemoteConfigurationAndWorldsFromTheServer()
    {
        using var server = DevBackend.Start(DevBackendOptions.Throwaway with { ContentFolder = Repository.Content });
        using var game = BackendGame.On(server.BaseUrl, settings: settings => settings.RemoteConfigUrl = server.BaseUrl + "remote-config.json");

        // The configuration arrives while the game is already running, so the test polls for it.
        game.WaitUntil(() => RemoteConfig.MapSettings.Get().ContainsKey("1"), "the fetched configuration");
        Assert.True(RemoteConfig.MapSettings.Get()["1"].ShowInstructionsOnStart);

        // GetTypeInfo returns the untyped base class, hence the cast to the form that
        // FetchJsonAsync takes.
        var form = (JsonTypeInfo<Dictionary<string, JsonElement>>)JsonSerializerOptions.Default.GetTypeInfo(typeof(Dictionary<string, JsonElement>));
        var world = game.Await(FirebaseService.FetchJsonAsync("World 1", form));
        Assert.True(world!.ContainsKey("levels"));

        using var empty = ScriptedServer.Answering(200);
        // The address is switched in the running game, so the next fetch goes to the other server.
        // Its reply gives null and a warning rather than an error, which leaves nothing to take
        // before disposal.
        Configuration.Settings.WorldsUrl = empty.BaseUrl;
        Assert.Null(game.Await(FirebaseService.FetchJsonAsync("World 3", form)));
        Assert.Contains(game.Host.Lines, line => line is { Level: LogLevel.Warning, Text: "No data found at path: World 3" });
    }

    private static TestGame Start(Action<RecordingServices> arrange)
    {
        // The services are arranged through Prepare because the game has already run past its
        // splash screen by the time this method returns.
        var game = new TestGame(new GameOptions { Prepare = host => arrange(RecordingServices.ProvidedTo(host)) });
        game.WaitUntil(() => game.SceneName != Foundation.Utils.Scenes.splash);
        return game;
    }
}
