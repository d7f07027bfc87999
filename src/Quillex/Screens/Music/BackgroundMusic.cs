using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Progress;

namespace Quillex.Screens.Music;

/// <summary>
/// Plays the lobby track on the world map and the game track during play, fading between them, and neither while
/// the user has the music off.
/// </summary>
public sealed class BackgroundMusic : Singleton<BackgroundMusic>
{
    public static readonly AudioClip lobbyMusic = new("music/lobby"), gameMusic = new("music/game");

    public readonly AudioSource sourceLobby, sourceGame;

    /// <summary>The volume of a track that plays.</summary>
    public float volume = 0.45f;

    /// <summary>The change of volume in a second.</summary>
    public float fadeSpeed = 0.5f;

    private static Job? s_lobbyFade, s_gameFade;

    private bool isLobbyPlaying, isGamePlaying;

    public BackgroundMusic()
    {
        sourceLobby = Node.Attach(new AudioSource { Clip = lobbyMusic, Loops = true, Volume = 0 });
        sourceGame = Node.Attach(new AudioSource { Clip = gameMusic, Loops = true, Volume = 0 });
    }

    static BackgroundMusic() => Statics.ResetOnStart(() => (s_lobbyFade, s_gameFade) = (null, null));

    public bool IsLobbyPlaying => isLobbyPlaying;

    public bool IsGamePlaying => isGamePlaying;

    public static void PlayLobby() => Current?.SetLobby(true);

    public static void PauseLobby() => Current?.SetLobby(false);

    public static void PlayGame() => Current?.SetGame(true);

    public static void PauseGame() => Current?.SetGame(false);

    protected override void OnFrame()
    {
        if (GameState.CurrentSave is { musicOn: false })
        {
            PauseLobby();
            PauseGame();
            return;
        }

        var scene = Scene.Active.Name;
        if (scene != Scenes.game || GameState.CurrentGameMode.CanFreeDrag)
        {
            if (scene == Scenes.map)
                PlayLobby();
            else
                PauseLobby();
            PauseGame();
            return;
        }

        PauseLobby();
        if (IsPlayTime())
            PlayGame();
        else
            PauseGame();
    }

    // Music waits while a result, the demonstration or the countdown holds the child's eye.
    private static bool IsPlayTime() =>
        GameButtons.Current is not { levelClearedPanel.Active: true } and not { timeTrialFinishedPanel.Active: true }
        && Instructions.Current is not { instructionsBoard.Active: true }
        && GetReady.Current is not { countdownHolder.Active: true };

    private void SetLobby(bool play)
    {
        if (isLobbyPlaying == play)
            return;

        s_lobbyFade?.Stop();
        s_lobbyFade = play ? FadeIn(sourceLobby) : FadeOut(sourceLobby, stops: false);
        isLobbyPlaying = play;
    }

    private void SetGame(bool play)
    {
        if (isGamePlaying == play)
            return;

        s_gameFade?.Stop();
        s_gameFade = play ? FadeIn(sourceGame) : FadeOut(sourceGame, stops: true);
        isGamePlaying = play;
    }

    private Job FadeIn(AudioSource source)
    {
        if (!source.IsPlaying)
            source.Play();
        return Lifetime.EachFrame(delta => (source.Volume = Toward(source.Volume, volume, delta)) == volume);
    }

    // The lobby track goes on where it stopped; the game track starts from its beginning next time.
    private Job FadeOut(AudioSource source, bool stops) => Lifetime.EachFrame(delta =>
    {
        if (source.Volume == 0)
        {
            if (stops)
                source.Stop();
            else
                source.Pause();
            return true;
        }

        source.Volume = Toward(source.Volume, 0, delta);
        return false;
    });

    private float Toward(float from, float to, float delta) =>
        MathF.Abs(to - from) <= fadeSpeed * delta ? to : from + MathF.Sign(to - from) * fadeSpeed * delta;
}
