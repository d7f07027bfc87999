using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Guides;

namespace Quillex.Play.Flow;

/// <summary>The demonstration before a package: its moves play by themselves on a small board until the child goes on.</summary>
public sealed partial class Instructions : Singleton<Instructions>
{
    /// <summary>Skips the next demonstration, once, unless a clock would start without it.</summary>
    public static bool isDisabled;

    /// <summary>Seconds before the first move; 1.7 times as many lie between moves.</summary>
    public float moveSpeed = 1;

    public Node instructionsBoard = null!, instructionsPanel = null!;
    public Label[] levelNameObjects = [];

    /// <summary>For the square-name drill: the small board's letters and numbers, and the name its knight walks to.</summary>
    public CoordinateScaler squareNames = null!;
    public Node squareNameCard = null!;
    public Label squareName = null!;

    static Instructions() => Statics.ResetOnStart(() => isDisabled = false);

    public static bool IsActive => Current is { instructionsBoard.Active: true };

    public static bool HasDemonstration => Demonstration is { moves.Length: > 0 };

    private static Level? Demonstration => Files.InstructionLevels[GameState.CurrentWorld].ElementAtOrDefault(GameState.CurrentPackage);

    public void Init()
    {
        // A timed run shows its demonstration whatever the map asks, so that its clock never starts on a task unseen.
        var isSkipped = !HasDemonstration || isDisabled && GameState.CurrentGameMode is not BlitzMode { UsesTimer: true };
        isDisabled = false;
        if (isSkipped)
        {
            OkButton();
            return;
        }

        foreach (var label in levelNameObjects)
            ShowTitle(label);
        Game.Instance.CleanBoard(isImmediate: true);
        Show(true);
        var namesSquare = GameState.CurrentGameModeName == ModeNames.Coordinates;
        squareNames.Node.Active = squareNameCard.Active = namesSquare;
        squareNames.ScaleCoordinates(PositionNotation.SizeOf(Demonstration!.position));
        Game.Run(() => PlayForEver(Demonstration!, GameState.CurrentGameModeName));
    }

    /// <summary>Puts the package's title on a label. Until the title is translated, the level data's own name stands in.</summary>
    public static Label ShowTitle(Label label)
    {
        var (world, package) = (GameState.CurrentWorld, GameState.CurrentPackage);
        var name = package < Files.GetNumPackagesInMap(world) ? Files.Instance.GetLevelName(world, package) : "";
        return label.Localize($"level{world}-{package}", name.Length > 0 ? name : $"{package + 1}");
    }

    public void OkButton() => Game.Instance.FinishInstructions();

    /// <summary>Gives the screen back to the play board. Starting a stage does this, and so also ends the moves.</summary>
    public void Close()
    {
        if (!IsActive)
            return;

        Game.Instance.CleanBoard(isImmediate: true);
        ClearChoice();
        Show(false);
    }

    private void Show(bool isShown)
    {
        instructionsBoard.Active = instructionsPanel.Active = isShown;
        foreach (var node in Game.Instance.playArea)
            node.Active = !isShown;
    }

    private async Task PlayForEver(Level demonstration, string mode)
    {
        var stage = Game.Stage;
        while (true)
        {
            CreateInstructions(demonstration);
            if (mode == ModeNames.Coordinates)
                NameSquare(demonstration.MoveAt(demonstration.NumberOfMoves - 1));
            if (mode == ModeNames.FindTheTraces)
                HideTheWalker();
            await stage.Wait(moveSpeed);
            for (Game.numMove = 0; Game.numMove < demonstration.NumberOfMoves; Game.numMove++)
                await Task.WhenAll(MovePiece(demonstration, mode), stage.Wait(moveSpeed * 1.7f).Task);
        }
    }

    /// <summary>The demonstration's position, as it stands before its first move.</summary>
    private static void CreateInstructions(Level demonstration)
    {
        Game.Instance.CleanBoard();
        Files.ReadBoardFromPosition(demonstration.position);
    }

    /// <summary>As the drill does: the name of the square where the walk ends stands beside the board from its start.</summary>
    private void NameSquare(string lastMove)
    {
        var square = lastMove.TrimEnd('+', '#');
        if (square.Length < 2)
            throw new UnplayableLevelException($"\"{lastMove}\" names no square");
        Globals.AdjustText(squareName, Globals.Translate(square[^2].ToString()) + square[^1], Globals.UserLanguage());
    }

    private static async Task MovePiece(Level demonstration, string mode)
    {
        var color = Globals.DoesGameModeHaveBlackPieces(mode) ? "" : Sides.White;
        if (!Files.ReadMoveFromString(demonstration.MoveAt(Game.numMove), color, isWhiteStart: mode != ModeNames.PuzzlesComputerStart))
            return;

        if (mode == ModeNames.FindTheTraces)
        {
            await Instance.StepUnseen(isLast: Game.numMove == demonstration.NumberOfMoves - 1);
            return;
        }

        await GameMode.ComputerMove();
        if (mode == ModeNames.Coordinates && Game.numMove == demonstration.NumberOfMoves - 1)
            ParticleManager.CreateTakePieceParticle(Game.moveTo.X, Game.moveTo.Y, isCup: false, withSound: false);
        if (Guide.GetCheck() is not [var check, ..])
            return;

        if (mode == ModeNames.HitAllTargets)
            Board.RemoveCellObject(check.TargetX, check.TargetY);
        if (Game.numMove == demonstration.NumberOfMoves - 1 && (Game.isMate || mode == ModeNames.PlayChess))
            Board.ExplodeAll(Sides.Black);
    }
}
