using Quillex.Catalogue;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Widgets;

namespace Quillex.Play.Boards;

/// <summary>
/// What the computer has just done, left on the board until the child moves again: the two squares of its move,
/// softly, and a glow under a king that stands in check. A check's ray lasts only a moment; the glow stays, so that
/// a move refused because of the check has its reason in sight.
/// </summary>
public sealed class MoveMarks : Singleton<MoveMarks>
{
    // The glow's rays reach past the square, around the king that stands on it.
    private const float GlowScale = 1.3f;

    private readonly Picture _from, _to, _glow;

    public MoveMarks()
    {
        _from = Node.Add(new Picture(new Sprite("board/last-move-from")).OnLayer(SortingLayers.Markers).Hidden());
        _to = Node.Add(new Picture(new Sprite("board/last-move-to")).OnLayer(SortingLayers.Markers).Hidden());
        _glow = Node.Add(new Picture(new Sprite("board/check-glow")).OnLayer(SortingLayers.Markers, order: 1).Hidden());
    }

    /// <summary>The squares of the computer's last move, while they are marked.</summary>
    public static ((int X, int Y) From, (int X, int Y) To)? ComputerMove { get; private set; }

    /// <summary>The square of the king whose check is marked.</summary>
    public static (int X, int Y)? CheckedKing { get; private set; }

    /// <summary>Marks the computer's move, and a king that it left in check. The demonstration plays both sides, and marks nothing.</summary>
    public static void ShowComputerMove(int fromX, int fromY, int toX, int toY)
    {
        Clear();
        if (Instructions.IsActive || !Board.InRange(fromX, fromY) || !Board.InRange(toX, toY))
            return;

        ComputerMove = ((fromX, fromY), (toX, toY));
        Place(Instance._from, fromX, fromY, 1);
        Place(Instance._to, toX, toY, 1);

        var king = Guide.GetCheck()
            .Select(check => Board.GetPiece(check.TargetX, check.TargetY))
            .FirstOrDefault(piece => piece?.piece == Kinds.King);
        if (king is null)
            return;

        CheckedKing = (king.x, king.y);
        Place(Instance._glow, king.x, king.y, GlowScale);
        Instance._glow.PopIn();
    }

    /// <summary>The child moves, or the board changes under the marks.</summary>
    public static void Clear()
    {
        (ComputerMove, CheckedKing) = (null, null);
        if (Current is not { } marks)
            return;

        foreach (var mark in (Picture[])[marks._from, marks._to, marks._glow])
            mark.Node.Hide();
    }

    private static void Place(Picture mark, int x, int y, float scale)
    {
        mark.Sized(Board.BoardCellSize * scale).Node.Position = CellCoordinates.GetCellPosition(x, y);
        mark.Node.Show();
    }
}
