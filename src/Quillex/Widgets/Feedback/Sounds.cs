/*
 * Names the clips by asset path and plays them through one AudioSource on the singleton's node.
 * Callers go through the static Play, directly or by UIClick and WinSound, and Play checks the
 * user's setting on each call. Since the player is shared, a pitch set on it outlasts the clip it
 * was meant for.
 */
using Quillex.Progress;

namespace Quillex.Widgets.Feedback;

/// <summary>The sound effects, and their player, which is silent while the user has the sound off.</summary>
public sealed class Sounds : Singleton<Sounds>
{
    public const float jetPitchMultiplier = 1.5f, jetLerp = 3, jetVolumeMultiplier = 0.5f, jetMaxVolume = 0.3f;

    public static readonly AudioClip winSound = Effect("win"), winTestSound = Effect("win-test"), levelFinishSound = Effect("level-finish");
    public static readonly AudioClip explosionSound = Effect("explosion"), largeExplosionSound = Effect("large-explosion");
    public static readonly AudioClip dragSound = Effect("drag"), dropSound = Effect("drop"), piecePlaceSound = Effect("piece-place");
    public static readonly AudioClip takePieceSound = Effect("take-piece"), checkSound = Effect("check");
    public static readonly AudioClip promotionSound = Effect("promotion"), castlingSound = Effect("castling"), jetSound = Effect("jet");
    /// <summary>
    /// candyEatenSound lies outside the effects folder, so it can't go through Effect.
    /// </summary>
    public static readonly AudioClip playerEatenSound = Effect("player-eaten"), candyEatenSound = new("hits/candy-eaten");
    public static readonly AudioClip sound3 = Effect("count-3"), sound2 = Effect("count-2"), sound1 = Effect("count-1"), soundGo = Effect("go");
    public static readonly AudioClip soundLastSecond = Effect("last-second"), uiClickSound = Effect("ui-click");
    public static readonly AudioClip[] puzzleFinishSounds = [.. Enumerable.Range(1, 4).Select(n => Effect($"puzzle-finish-{n}"))];

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below puzzleFinishSounds
    /// and levelFinishSound, or it would read them as null.
    /// </summary>
    private static readonly AudioClip[] AllFinishSounds = [.. puzzleFinishSounds, levelFinishSound];

    private readonly AudioSource _player;

    public Sounds() => _player = Node.Attach(new AudioSource());

    /// <summary>Before a user is loaded there is no setting to respect.</summary>
    public static bool IsOn => GameState.CurrentSave?.soundOn ?? true;

    public static void Play(AudioClip? clip)
    {
        // Every clip but winSound starts from normal pitch; winSound keeps whatever pitch was last
        // set. The reset happens even with the sound off or a null clip.
        if (clip != winSound)
            Instance._player.Pitch = 1;
        if (IsOn && clip is not null)
            Instance._player.PlayOnce(clip);
    }

    public static void UIClick() => Play(uiClickSound);

    /// <summary>
    /// The last win draws from five clips, the four puzzle sounds and levelFinishSound; other wins
    /// draw from the four.
    /// </summary>
    public static void WinSound(bool isLast) => Play((isLast ? AllFinishSounds : puzzleFinishSounds).Random());

    private static AudioClip Effect(string name) => new("effects/" + name);
}
