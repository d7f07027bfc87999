using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Widgets;

namespace Quillex.Modes.Traces;

/// <summary>
/// Shows a riddle: the traces one after another, then the candidates in a column beside the board; and afterwards
/// replays the walk with the real piece. Every wait belongs to the stage, so the pause menu holds it and a new
/// problem or the end of the level stops it.
/// </summary>
public sealed class FindTheTracesBoardManager : Singleton<FindTheTracesBoardManager>
{
    public const int SelectionPlaces = TraceSelectionObject.ColumnPlaces;

    /// <summary>Of the walk that shows the answer.</summary>
    public const float SolutionSpeed = 10;

    private readonly List<TraceSelectionObject> _pieces = [];
    private readonly Node _column = Ui.Column(12);

    public FindTheTracesBoardManager() => Node.Add(_column);

    /// <summary>Seconds after each trace, after the candidates appear, and between the steps of the walk.</summary>
    public float DelayBetweenTraces { get; set; } = 2;

    public float PiecesDisplayTime { get; set; } = 1;

    public float DelayBetweenMovement { get; set; } = 1;

    public IReadOnlyList<TraceSelectionObject> Candidates => _pieces;

    /// <summary>Each footprint faces the next; the last faces on from where it came.</summary>
    public async Task DisplayTraces(IReadOnlyList<(int X, int Y)> traces)
    {
        var stage = Game.Stage;
        foreach (var (index, (x, y)) in traces.Index())
        {
            DisplayTraceAtPosition(x, y).Face(index + 1 < traces.Count ? traces[index + 1] : Onwards(traces, index));
            await stage.Wait(DelayBetweenTraces);
        }
    }

    /// <summary>As many candidates as there are places for.</summary>
    public async Task DisplayPieces(IEnumerable<string> pieces)
    {
        var stage = Game.Stage;
        ClearPieces();
        foreach (var piece in pieces.Take(SelectionPlaces))
            DisplaySelectionPiece(piece);
        await stage.Wait(PiecesDisplayTime);
    }

    /// <summary>The piece appears on the first trace and walks over the others, which it picks up as it goes.</summary>
    public async Task DisplaySolutionMovement(IReadOnlyList<(int X, int Y)> movement, string pieceName)
    {
        var stage = Game.Stage;
        ClearPieces();
        SquareIndicatorManager.Instance.ClearAll();
        var (firstX, firstY) = movement[0];
        Board.RemoveCellObject(firstX, firstY);
        var piece = Board.AddPiece(firstX, firstY, pieceName, Sides.White);
        foreach (var (x, y) in movement.Skip(1))
        {
            await stage.Wait(DelayBetweenMovement);
            await piece.MoveToCellComputer(x, y, SolutionSpeed);
        }
    }

    /// <summary>A tap counts only for the riddle that is on the board, while it waits for an answer.</summary>
    public void PieceSelected(TraceSelectionObject piece)
    {
        if (GameState.CurrentGameMode is FindTheTraces mode && _pieces.Contains(piece))
            mode.PieceSelected(piece);
    }

    public Trace DisplayTraceAtPosition(int x, int y)
    {
        Board.RemoveCellObject(x, y, isImmediate: true);
        return Board.AddCellObject(new Trace(), x, y);
    }

    public TraceSelectionObject DisplaySelectionPiece(string piece)
    {
        var candidate = TraceSelectionObject.Create(piece, PieceSelected);
        _column.Add(candidate.Node);
        candidate.Node.PopIn(delay: 0.08f * _pieces.Count);
        _pieces.Add(candidate);
        return candidate;
    }

    public void ClearPieces()
    {
        foreach (var candidate in _pieces)
            candidate.Node.Destroy();
        _pieces.Clear();
    }

    private static (int X, int Y) Onwards(IReadOnlyList<(int X, int Y)> traces, int last) =>
        last == 0 ? (traces[0].X, traces[0].Y - 1) : (2 * traces[last].X - traces[last - 1].X, 2 * traces[last].Y - traces[last - 1].Y);
}
