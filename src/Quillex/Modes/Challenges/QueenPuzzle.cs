using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Widgets;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Challenges;

/// <summary>
/// As many queens as the board is wide, taken one by one from a tray, so that no queen sees another. Each queen
/// that sees none is a star; the run ends as soon as all are safe, or with the clock.
/// </summary>
public sealed class QueenPuzzle : BlitzMode
{
    public const float DELAY_UNTIL_NEXT_LEVEL = 1;

    private readonly Color _dangerColor = SquareIndicatorManager.Danger;

    /// <summary>In the order they came from the tray.</summary>
    private readonly List<Piece> _queensPlaced = [];

    private readonly Label _queensLeft = Ui.BoldWords("", 50);

    private PieceTray _tray = null!;
    private int _maxStepsAvailable, _score;

    /// <summary>Where a queen may go is the child's own discovery.</summary>
    public override bool HidesGuides => true;

    protected override int FinalScore => _score;

    protected override BlitzUIStyle UIStyle => BlitzUIStyle.Stars;

    /// <summary>Queens go to any free square, and placed ones may move again.</summary>
    public override void CreateGuide(Piece piece) => Guide.Light(Board.Cells.Where(cell => Board.CellIsFree(cell.X, cell.Y)));

    /// <summary>
    /// The pieces in line with a square, along its column, its row and both diagonals. Lines are not blocked:
    /// a queen behind another is seen too. Only pieces are seen.
    /// </summary>
    public static List<Piece> GetQueensInSight(Piece source, int x, int y)
    {
        List<(int X, int Y)> cells = [];
        for (var k = 0; k < Board.BoardSize; k++)
        {
            if (k != y)
                cells.Add((x, k));
            if (k != x)
                cells.Add((k, y));
            if (k > 0)
                cells.AddRange([(x - k, y - k), (x - k, y + k), (x + k, y - k), (x + k, y + k)]);
        }

        return [.. cells.Where(cell => Board.InRange(cell.X, cell.Y)).Select(cell => Board.GetPiece(cell.X, cell.Y))
            .OfType<Piece>().Where(piece => piece != source)];
    }

    /// <summary>The tray, and under it how many queens are still to come from it.</summary>
    protected override void CreateWidgets()
    {
        _tray = Hud.rightSlot.Add(new PieceTray());
        Hud.rightSlot.Add(new Node("QueensLeft").OnPlate(84).With(
            Ui.Image(Sprites.GetPiece(Sides.White, Kinds.Queen), 64).Pin(Anchor.Left, 18, 4),
            _queensLeft.Fill(90, 6, 18, 12)));
    }

    protected override void OnStartMode()
    {
        base.OnStartMode();
        Hud.helpButton.Hide();
    }

    /// <summary>The mode reports no success, so every problem is the package's first position.</summary>
    protected override void CreateNextProblem(bool isRestart)
    {
        LoadPosition(ProblemIndex);
        Hud.blitzStars.ResetStars();
        _queensPlaced.Clear();
        (_score, _maxStepsAvailable) = (0, Board.BoardSize);
        _tray.Show();
        _tray.SetPiece(Kinds.Queen, Sides.White);
        ShowQueensLeft();
        OpenInput();
    }

    protected override Task PieceMoved(Piece piece, int newX, int newY)
    {
        var isFromTray = piece.IsOnTray;
        if (isFromTray)
            _queensPlaced.Add(piece);
        Board.MoveCellObject(piece, newX, newY);
        piece.IsOnTray = false;
        (piece.Node.Layer, piece.Node.Order) = (SortingLayers.Pieces, 2);

        ParticleManager.CreateChecks(GetQueensInSight(piece, newX, newY).Select(seen => new Attack(newX, newY, seen.x, seen.y)));
        CheckAllQueens();
        ShowQueensLeft();
        if (isFromTray && _queensPlaced.Count < _maxStepsAvailable)
        {
            _tray.SetPiece(Kinds.Queen, Sides.White);
        }
        else if (_score >= _maxStepsAvailable)
        {
            Sounds.WinSound(isLast: true);
            GameOverSequence();
        }

        return Task.CompletedTask;
    }

    /// <summary>Counting the one on the tray.</summary>
    private void ShowQueensLeft()
    {
        _queensLeft.Text = $"{_maxStepsAvailable - _queensPlaced.Count}";
        _queensLeft.Squash(-0.3f);
    }

    /// <summary>Counts the safe queens anew, and marks both squares of every pair that see each other.</summary>
    private void CheckAllQueens()
    {
        _score = 0;
        Hud.blitzStars.ResetStars();
        SquareIndicatorManager.Instance.ClearAll();
        foreach (var queen in _queensPlaced)
        {
            var seen = GetQueensInSight(queen, queen.x, queen.y);
            foreach (var other in seen)
            {
                SquareIndicatorManager.Instance.Set(queen.x, queen.y, _dangerColor);
                SquareIndicatorManager.Instance.Set(other.x, other.y, _dangerColor);
            }

            if (seen.Count > 0)
                continue;

            _score++;
            Hud.blitzStars.AddStar();
        }
    }

    /// <summary>All queens are safe: a moment to see it, and the run ends with them on the board.</summary>
    private void GameOverSequence()
    {
        CloseInput();
        After(DELAY_UNTIL_NEXT_LEVEL, OnEnd);
    }
}
