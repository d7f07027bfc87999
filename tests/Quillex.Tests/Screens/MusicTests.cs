/*
 * Checks the two background tracks by letting game time pass and reading their volume. The lobby
 * track belongs to the map and follows the user's music switch, while the game track waits until
 * play begins. Both tests read the shared BackgroundMusic.Instance, taken after the game has
 * started.
 */
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Music;

namespace Quillex.Tests.Screens;

public sealed class MusicTests
{
    [Fact]
    public void The_lobby_track_fades_in_on_the_map_and_out_when_the_music_is_switched_off()
    {
        using var game = TestGame.AsGuest();
        var music = BackgroundMusic.Instance;
        game.Wait(1);
        Assert.False(music.sourceLobby.IsPlaying);

        Preferences.Current.Set(PrefKeys.NumWorld, 0);
        game.OpenScene(Scenes.map);
        // Volume divided by speed gives the seconds of a full fade, so at half of it the track
        // must be playing but still below full volume.
        var fade = music.volume / music.fadeSpeed;
        game.Wait(fade / 2);
        Assert.True(music.sourceLobby.IsPlaying && music.sourceLobby.Volume < music.volume);
        game.Wait(fade / 2 + 0.1f);
        Assert.Equal(music.volume, music.sourceLobby.Volume);

        CurrentUser.Record.musicOn = false;
        game.Wait(fade / 2);
        Assert.True(music.sourceLobby.IsPlaying && music.sourceLobby.Volume > 0);
        game.Wait(fade / 2 + 0.1f);
        Assert.False(music.sourceLobby.IsPlaying || music.IsLobbyPlaying);
    }

    [Fact]
    public void The_game_track_waits_for_the_demonstration_and_starts_with_play()
    {
        var puzzle = TestGame.Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#");
        using var game = TestGame.AsGuest().Open([puzzle], demonstration: puzzle);
        var music = BackgroundMusic.Instance;
        game.Wait(1);
        // While the demonstration is open, neither track may sound.
        Assert.False(music.IsGamePlaying || music.sourceLobby.IsPlaying);
        game.Press("start");
        game.WaitForTurn();
        game.Wait(1);
        Assert.True(music.sourceGame.IsPlaying && music.sourceGame.Volume == music.volume);
    }
}
