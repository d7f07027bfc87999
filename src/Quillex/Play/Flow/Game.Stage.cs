using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Guides;
using Quillex.Play.Hud;
using Quillex.Widgets;

namespace Quillex.Play.Flow;

/// <summary>The input gate, and the lifetime of the stage being played.</summary>
public sealed partial class Game
{
    private readonly HashSet<InputHold> _holds = [];
    private Lifetime _stage;
    private bool _piecesActive, _paused = true, _isStageCounted;

    public Game() => _stage = new Lifetime(Lifetime);

    /// <summary>
    /// Owns the waits, delayed calls and pending moves of the current stage. They stand still under a panel that
    /// covers the level, and are dropped when the stage is replaced or play is halted.
    /// </summary>
    public static Lifetime Stage => Instance._stage;

    /// <summary>Whether pieces take touches: the mode has switched them on, and nothing holds the input.</summary>
    public static bool piecesActive
    {
        get => Current is { _piecesActive: true, _holds.Count: 0 };
        set => Instance._piecesActive = value;
    }

    /// <summary>Whether play stands still. What a mode sets here is independent of the panels that cover the level.</summary>
    public static bool Paused
    {
        get => IsHalted || PausesGame.ShownCount > 0;
        set => Instance._paused = value;
    }

    /// <summary>Whether the level itself has stopped play, for a result, a countdown or the demonstration.</summary>
    public static bool IsHalted => Current is { _paused: true };

    public static bool AcceptsInput => piecesActive && !Paused;

    /// <summary>Keeps the pieces from taking touches until the hold is disposed or the stage is replaced.</summary>
    public static IDisposable HoldInput() => new InputHold(Instance._holds);

    /// <summary>Starts a piece of the level's flow without awaiting it. Level data that cannot be played ends the level.</summary>
    public static void Run(Func<Task> flow) => Watch(flow).Forget();

    public static void Run(Action flow) => Run(() =>
    {
        flow();
        return Task.CompletedTask;
    });

    /// <summary>Stops play and drops whatever the stage was waiting for. The board stays as it is.</summary>
    public static void Halt()
    {
        var game = Instance;
        game._stage.End();
        game._stage = new Lifetime(game.Lifetime);
        game._holds.Clear();
        isEnPassant = false;
        DeactivatePieces(shouldPause: true, shouldCleanup: true);
        GetReady.Instance.countdownHolder.Hide();
        GameButtons.Instance.DropPendingChoices();
    }

    /// <summary>Closes the input; with the clean-up, nothing on the board still points at a lifted piece.</summary>
    private static void DeactivatePieces(bool shouldPause, bool shouldCleanup)
    {
        piecesActive = false;
        if (shouldPause)
            Paused = true;
        if (!shouldCleanup)
            return;

        PlacementIndicator.Instance.Detach();
        SourceSquareIndicator.Instance.Unset();
        Guide.CleanGuide();
    }

    /// <summary>Replaces the stage. The input stays closed until the mode opens it.</summary>
    public static void BeginStage()
    {
        Halt();
        Instance._isStageCounted = false;
    }

    /// <summary>Counts the current stage as done, once.</summary>
    public static void CountStage()
    {
        if (!Instance._isStageCounted)
            GameState.StageIndex++;
        Instance._isStageCounted = true;
    }

    /// <summary>
    /// Under a panel that covers the level, the whole level stands still (<see cref="StandsStillUnderPanels"/>, on each
    /// of its nodes), not only the stage's waits: the hint's blink and finger, the demonstration, moving pieces,
    /// effects and the clock.
    /// Help replays the demonstration into a stage that takes play. While the level has halted play (a solved stage
    /// waiting for the next button, a result, a countdown) a press could do nothing, so the button is not shown.
    /// </summary>
    protected override void OnFrame()
    {
        helpCorner.Active = !IsHalted;
    }

    // After every move, wait and touch of the frame, just before the frame's changes are written.
    protected override void OnEnabled() => Preferences.Current.Saving += KeepRunScore;

    protected override void OnDisabled() => Preferences.Current.Saving -= KeepRunScore;

    private static void KeepRunScore() => (GameState.CurrentGameMode as BlitzMode)?.KeepScore();

    private static async Task Watch(Func<Task> flow)
    {
        try
        {
            await flow();
        }
        catch (UnplayableLevelException reason)
        {
            AppLogger.LogError($"[Game] World {GameState.CurrentWorld}, package {GameState.CurrentPackage}, "
                + $"position {GameState.CurrentLevel} cannot be played: {reason.Message}.");
            Halt();
            var dialog = new DialogComponent().Having(new PausesGame());
            dialog.Closed += () => Scene.Load(Scenes.map);
            dialog.OpenDialog("This level cannot be played. Please choose another one.", "Error");
        }
    }

    private sealed class InputHold : IDisposable
    {
        private readonly HashSet<InputHold> _holds;

        public InputHold(HashSet<InputHold> holds) => (_holds = holds).Add(this);

        public void Dispose() => _holds.Remove(this);
    }
}
