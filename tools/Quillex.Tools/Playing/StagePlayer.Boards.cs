/*
 * Finds the answers for routes, balloons, queens, trace riddles and memory cards on the board as
 * it stands. RouteMove and TowardsBalloon return a move that Act passes to Drag, while the other
 * modes here do their own dragging or tapping and return whether they acted. Null or false means
 * that nothing can be done just now, and the caller may try again later.
 */
using Quillex.Foundation;
using Quillex.Modes.Memory;
using Quillex.Modes.Traces;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Tools.Driving;
using Quillex.Tools.Levels;
using Quillex.Tools.Levels.Checks;
using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;

namespace Quillex.Tools.Playing;

// The modes of free moves, taps and trays.
public sealed partial class StagePlayer
{
    /// <summary>
    /// One solution for the whole board, kept between calls so that successive queens belong to the
    /// same answer. It is searched anew when the level's position text differs from _queensFor.
    /// </summary>
    private IReadOnlyList<Cell>? _queens;
    private string _queensFor = "";

    private Move? RouteMove(ModeRules rules)
    {
        if (!Game.AcceptsInput)
            return null;

        var board = LiveBoard.Read();
        // The points goal is rebuilt from what is still missing, since captures already made lower
        // it.
        var goal = ModeName == "CollectPoints"
            ? Goal.CollectPoints(board, PointsLeft(board))
            : rules.GoalOf(new WorldFile.Position(ModeName, board.Placement));
        var finder = new RouteFinder(goal);
        // With numMoves above zero the whole route must be short, so the shortest is tried first.
        // Otherwise a way to the next catch will do, and Planned asks again once it is used up.
        // The search runs only when Planned needs a new plan.
        return Planned(() => Position.numMoves > 0
            ? finder.Shortest(board.Placement) ?? finder.Any(board.Placement)
            : finder.ToNextCatch(board.Placement) ?? finder.Any(board.Placement));
    }

    private static int PointsLeft(Diagram board)
    {
        static int Worth(Diagram of) => of.Cells.Where(symbol => Symbols.SideOf(symbol) == Side.Black).Sum(Symbols.Worth);
        // What has been taken is Black's worth at the start less its worth now. With 10 points to
        // get, 14 at the start and 8 now, 6 are taken and 4 are left; a surplus gives 0.
        return Math.Max(0, Position.numPoints - (Worth(Diagram.Parse(Position.position)) - Worth(board)));
    }

    /// <summary>A balloon sweeps to and fro along its line, so a piece anywhere on that line is met sooner or later.</summary>
    private Move? TowardsBalloon()
    {
        if (!Game.AcceptsInput || Board.movingObjects.FirstOrDefault(moving => !moving.IsBeingRemoved) is not { } balloon)
            return null;

        var before = balloon.Node.Position;
        driver.Wait(0.1f);
        // The wait lets the game run on, so both conditions are checked again before the balloon
        // is used.
        if (!Game.AcceptsInput || balloon.IsBeingRemoved)
            return null;

        // The axis with the larger shift between the two samples is the line of travel; equal
        // shifts count as horizontal.
        var isVertical = Math.Abs(balloon.Node.Position.X - before.X) < Math.Abs(balloon.Node.Position.Y - before.Y);
        var (x, y) = CellCoordinates.GetCell(balloon.Node.Position);
        var board = LiveBoard.Read();
        var moves = board.Drags(Side.White).Where(move => isVertical ? move.To.X == x : move.To.Y == y).ToList();
        // Among moves onto the line the one ending nearest the balloon wins. With none, the first
        // available drag is taken, which at least changes the board for the next try.
        return moves.Count == 0 ? board.Drags(Side.White).FirstOrDefault() : moves.MinBy(move => Math.Abs(move.To.X - x) + Math.Abs(move.To.Y - y));
    }

    private bool PlaceQueen()
    {
        if (!Game.AcceptsInput || driver.Find<PieceTray>().PieceOnTray is not { } queen)
            return false;

        if (_queensFor != Position.position)
            (_queens, _queensFor) = (DrillSolver.Queens(Position.position), Position.position);
        var free = _queens?.FirstOrDefault(cell => Board.GetPiece(cell.X, cell.Y) is null);
        if (free is not { } cell)
            return false;

        driver.Drag(queen.Node.Position, GameDriver.PointOf(LiveBoard.Square(cell)));
        // Leaving before the queen is off the tray could let the next call pick up the same one.
        driver.WaitUntil(() => !queen.IsAnimated && !queen.IsOnTray, "the queen to stand");
        return true;
    }

    private bool ChooseTraces()
    {
        // The riddle's own check picks the answer, and one not yet shown is left for a later call.
        if (GameState.CurrentGameMode is not FindTheTraces riddle
            || FindTheTracesBoardManager.Instance.Candidates.FirstOrDefault(candidate => riddle.IsPieceCorrect(candidate.Piece)) is not { } answer
            || !answer.Node.IsShown)
            return false;

        driver.Tap(answer);
        driver.Wait(0.2f);
        return true;
    }

    /// <summary>Turns a piece and then the coin of its worth; a player who remembers every card does no better.</summary>
    private bool TurnCards()
    {
        if (!MemoryGame.CanSelectCards)
            return false;

        var cards = Board.Instance.Node.GetAll<MemoryGameCard>().Where(card => !card.IsBeingRemoved && !card.IsMatched).ToList();
        var piece = cards.FirstOrDefault(card => card.Type == MemoryGameCard.PieceType);
        var coin = cards.FirstOrDefault(card => card.Type == MemoryGameCard.ValueType && card.Value == piece?.Value);
        if (piece is null || coin is null)
            return false;

        foreach (var card in (MemoryGameCard[])[piece, coin])
        {
            // The check at the top covers only the first tap, so the second card waits for its own
            // turn.
            driver.WaitUntil(() => MemoryGame.CanSelectCards, "cards to take a tap");
            driver.Tap(card);
            driver.Wait(0.1f);
        }

        return true;
    }
}
