using Quillex.DevServer;
using Quillex.Foundation;
using Quillex.Foundation.Config;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Tools.Driving;

namespace Quillex.Tests.Backend;

/// <summary>Games that talk to a backend at an address, on the login scene and ready.</summary>
internal static class BackendGame
{
    public const string Email = "parent@example.com";
    public const string Password = "Rook takes 7!";

    public static DevBackend StartDevServer(TextWriter? requests = null) =>
        DevBackend.Start(DevBackendOptions.Throwaway with { Log = requests ?? TextWriter.Null });

    public static TestGame On(
        string baseUrl, string? dataFolder = null, Action<HeadlessHost>? prepare = null, Action<AppSettings>? settings = null)
    {
        var chosen = new AppSettings { ProdServerUrl = baseUrl };
        settings?.Invoke(chosen);
        var game = new TestGame(new GameOptions
        {
            Settings = chosen,
            DataFolder = dataFolder,
            Prepare = prepare,
        });
        game.WaitUntil(() => game.SceneName != Scenes.splash, "the splash screen to end");

        // The screens behind the login scene show a child's record.
        GameState.CurrentSave ??= new User("Mia");
        return game;
    }
}
