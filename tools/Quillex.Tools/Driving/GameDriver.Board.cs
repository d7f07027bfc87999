using System.Text.RegularExpressions;
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Progress;

namespace Quillex.Tools.Driving;

/// <summary>Playing on the board. Squares are named as on the current board: "a1" is its bottom-left one.</summary>
public partial class GameDriver
{
    /// <summary>The grid as a placement text, with "*" for any item or other object and "&amp;" for any monster.</summary>
    public string Placement => Regex.Replace(
        string.Join('/', Enumerable.Range(0, Board.BoardSize).Select(y => string.Concat(Enumerable.Range(0, Board.BoardSize).Select(x => Letter(x, y))))),
        " +",
        blanks => $"{blanks.Length}");

    /// <summary>The progress stored for the package being played.</summary>
    public PackageSave SavedPackage => CurrentUser.Record.worlds[GameState.CurrentWorld].packages[GameState.CurrentPackage];

    /// <summary>Whether nothing on the board is on its way or in the hand.</summary>
    public bool IsBoardAtRest => !Board.Instance.Node.GetAll<CellObject>()
        .Any(standing => standing.IsAnimated || standing.IsBeingRemoved || standing is Piece { drag: true });

    public static (int X, int Y) CellOf(string square) => (square[0] - 'a', Board.BoardSize - (square[1] - '0'));

    public static string SquareOf(int x, int y) => $"{(char)('a' + x)}{Board.BoardSize - y}";

    public static Vector2 PointOf(string square) => CellCoordinates.GetCellPosition(CellOf(square).X, CellOf(square).Y);

    /// <summary>Opens a package without walking the map to it.</summary>
    public void OpenLevel(int world, int package, bool withDemonstration = false)
    {
        Preferences.Current.Set(PrefKeys.NumWorld, GameState.CurrentWorld = world);
        Instructions.isDisabled = !withDemonstration;
        LevelManager.StartPackage(package);
        Host.Step();

        // A timed run shows its demonstration all the same; it is passed as a child would pass it.
        if (!withDemonstration && Instructions.IsActive)
            Press("start");
    }

    /// <summary>Waits for a level opened by pointer to take play, passing its demonstration as a child would.</summary>
    public void PassDemonstration()
    {
        WaitUntil(() => Reachable("start") is not null || Reachable("exit") is not null, "the level or its demonstration");
        if (Reachable("start") is not null)
            Press("start");
    }

    /// <summary>Opens the debug world's package of a mode.</summary>
    public void OpenMode(string modeName, bool withDemonstration = false) => OpenLevel(
        Globals.DebugWorldIndex, Array.FindIndex(Files.Levels[Globals.DebugWorldIndex], package => package[0].mode == modeName), withDemonstration);

    public void WaitForTurn() => WaitUntil(() => Game.AcceptsInput, "the board to take input");

    /// <summary>Drags from one square to another as soon as the board takes input, and lets go.</summary>
    public void Drag(string from, string to)
    {
        WaitForTurn();
        Drag(PointOf(from), PointOf(to));
    }

    /// <summary>Plays moves such as "a1a4 a4d4", each until it has landed.</summary>
    public void Play(string moves)
    {
        foreach (var move in moves.Split(' '))
        {
            WaitForTurn();
            var piece = Board.GetPiece(CellOf(move).X, CellOf(move).Y) ?? throw Fault($"No piece stands on {move[..2]} in {Placement}");
            Drag(move[..2], move[2..4]);
            WaitUntil(() => !piece.IsAnimated, "the piece to land");
        }
    }

    public void TapSquare(string square) => Tap(PointOf(square));

    /// <summary>Where the picture of the board and its grid disagree; at rest, nowhere.</summary>
    public IEnumerable<string> BoardMismatches()
    {
        foreach (var shown in Board.Instance.Node.GetAll<CellObject>().Where(shown => shown is { IsBeingRemoved: false, IsOnTray: false, Node.IsShown: true }))
        {
            if (Board.GetCellObject(shown.x, shown.y) != shown)
                yield return $"{shown.Node.Name} is shown but not in the grid";
            else if (Vector2.Distance(shown.Node.Position, CellCoordinates.GetCellPosition(shown.x, shown.y)) > 0.01f)
                yield return $"{shown.Node.Name} is not shown on {SquareOf(shown.x, shown.y)}";
            else if (shown is Piece piece && piece.Sprite != Sprites.GetPiece(piece.color, piece.piece))
                yield return $"{shown.Node.Name} is not shown as a {piece.piece}";
        }

        foreach (var unseen in Board.All<CellObject>().Where(standing => !standing.Node.IsShown && Game.AcceptsInput))
            yield return $"{unseen.Node.Name} is in the grid but not shown";
    }

    private static char Letter(int x, int y) => Board.GetCellObject(x, y) switch
    {
        null => ' ',
        Piece piece => Globals.AsciiCodeToPiece.Keys.First(letter =>
            Globals.AsciiCodeToPiece[letter] == piece.piece && Globals.AsciiCodeToColor[letter] == piece.color),
        Monster => '&',
        _ => '*',
    };
}
