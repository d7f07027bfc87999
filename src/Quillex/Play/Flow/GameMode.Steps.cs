using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Guides;
using Quillex.Play.Objects;
using Quillex.Progress;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Flow;

/// <summary>The steps that several modes do alike.</summary>
public partial class GameMode
{
    /// <summary>The level's buttons, widgets and slots.</summary>
    protected static Game Hud => Game.Instance;

    protected static bool IsLastStageDone => GameState.StageIndex >= GameState.TotalStages;

    /// <summary>Plays the move last read from a script, with its castling, its promotion and its checks.</summary>
    /// <param name="animationSpeed">0 for the configured speed.</param>
    public static async Task ComputerMove(float animationSpeed = 0)
    {
        var (piece, (x, y)) = (Board.GetPiece(Game.moveFrom.X, Game.moveFrom.Y)!, Game.moveTo);
        var promotion = Game.isPromotion ? Game.pieceToPromote : null;
        ChessMoves.CheckAndPerformCastling(piece, piece.x, piece.y, x, y);
        await piece.MoveToCellComputer(x, y, animationSpeed);
        if (promotion is not null)
            ChessMoves.PromotePiece(piece, promotion);
        MoveMarks.ShowComputerMove(Game.moveFrom.X, Game.moveFrom.Y, x, y);
        ShowChecks();
    }

    /// <summary>Shows a ray for every check on the board, and returns them.</summary>
    public static List<Attack> ShowChecks(bool checkMonsters = false)
    {
        var checks = Guide.GetCheck(checkMonsters);
        ParticleManager.CreateChecks(checks);
        return checks;
    }

    /// <summary>Removes what stands on a cell, with the capture effect and its usual sound, and returns it.</summary>
    public static CellObject? Take(int x, int y) => Take(x, y, _ => Sounds.takePieceSound);

    /// <summary>The same, with the taken object's own sound.</summary>
    protected static CellObject? Collect(int x, int y) => Take(x, y, taken => taken.HitSound ?? Sounds.takePieceSound);

    protected static Job Wait(float seconds) => Game.Stage.Wait(seconds);

    protected static void After(float seconds, Action action) => Game.Stage.After(seconds, () => Game.Run(action));

    protected static void OpenInput() => (Game.piecesActive, Game.Paused) = (true, false);

    protected static void CloseInput() => (Game.piecesActive, Game.Paused) = (false, true);

    /// <summary>Replaces whatever is on the board by a position of the current package.</summary>
    protected static void LoadPosition(int index)
    {
        Hud.CleanBoard();
        Game.numMove = 0;
        Files.ReadBoardFromPosition(Files.GetPosition(index));
    }

    /// <summary>Moves the piece in the grid, and lets the child promote a pawn that reached the top.</summary>
    protected static Task<string?> MoveAndPromote(Piece piece, int newX, int newY)
    {
        Board.MoveCellObject(piece, newX, newY);
        return ChessMoves.Promotion(piece, newY);
    }

    protected static void RecordLevel(int stars)
    {
        Game.numStars = stars;
        CurrentUser.Record.CompletedLevel(GameState.CurrentWorld, GameState.CurrentPackage, GameState.CurrentLevel, stars);
    }

    protected static void RecordPackage(int result)
    {
        CurrentUser.Record.CompletedPackage(GameState.CurrentWorld, GameState.CurrentPackage, result);
        Hud.UpdateAll();
    }

    /// <summary>The stage is won: a finished package's result is stored now, and the next button follows.</summary>
    protected static void AdvanceAfter(float seconds)
    {
        GameButtons.RecordFinishedPackage();
        After(seconds, GameButtons.Instance.AdvanceToNextLevel);
    }

    protected static void FailAfter(float seconds, bool isDraw = false) => After(seconds, () => GameButtons.Instance.LoseLoad(isDraw));

    /// <summary>The package is won with full stars, which are saved before anything else can happen.</summary>
    protected void WinPackage()
    {
        CloseInput();
        Complete();
        RecordPackage(Globals.MaxLevelStars);
        Hud.levelCompletePanel.Show("Well Done!");
    }

    /// <summary>Wins the package, and after the confetti offers to play it again or to go on to the map.</summary>
    protected void Celebrate()
    {
        WinPackage();
        After(Globals.DelayAfterFinishAllPositions, () =>
        {
            Hud.retryButton.Show();
            GameButtons.Instance.AdvanceToNextLevel();
        });
    }

    private static CellObject? Take(int x, int y, Func<CellObject, AudioClip> soundOf)
    {
        if (Board.GetCellObject(x, y) is not { } taken)
            return null;

        taken.RemoveThis();
        ParticleManager.CreateTakePieceParticle(x, y, soundOf(taken));
        return taken;
    }
}
