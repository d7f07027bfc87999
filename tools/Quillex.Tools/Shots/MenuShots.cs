using Quillex.Foundation;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.WorldMap;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>The courses screen, the maps of several worlds, and the settings.</summary>
public sealed class MenuShots : IShotSet
{
    private static readonly int[] Worlds = [0, 2, 5, 9, 11, 12];

    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        Progress(CurrentUser.Record);
        game.OpenScene(Scenes.courses);
        studio.Shoot(game, "courses");
        game.Press("settings");
        studio.Shoot(game, "settings");
        game.Press("close settings");

        foreach (var world in Worlds)
        {
            Preferences.Current.Set(PrefKeys.NumWorld, world);
            game.OpenScene(Scenes.map);
            studio.Shoot(game, $"map-{world + 1}");
        }

        // The end of the first road, where the bonus stones stand.
        Preferences.Current.Set(PrefKeys.NumWorld, 0);
        game.OpenScene(Scenes.map);
        game.Find<MapsManager>().Shown!.scrollRect!.Offset = float.MaxValue;
        studio.Shoot(game, "map-1-end");

        game.Press("settings");
        studio.Shoot(game, "map-settings");

        // What the support button says when the support site cannot be reached.
        RestServer.Instance.OpenErrorDialog(ServerText.NoInternetConnection);
        studio.Shoot(game, "map-settings-support-refused");
    }

    /// <summary>A child some way into the first worlds, so that every kind of stone shows.</summary>
    private static void Progress(User user)
    {
        int[] garden = [3, 3, 2, 1, 3];
        for (var package = 0; package < garden.Length; package++)
            user.worlds[0].packages[package].test = garden[package];
        user.worlds[0].packages[20].test = 7;
        user.worlds[2].packages[0].test = 3;
        user.worlds[5].packages[0].test = 2;
    }
}
