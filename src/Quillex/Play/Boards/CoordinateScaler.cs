/*
 * Keeps one label for each rank and file of the largest board and shows only as many as the
 * current size needs. The constructor attaches them, Init colours them, and ScaleCoordinates
 * places them.
 */
using Quillex.Widgets;

namespace Quillex.Play.Boards;

/// <summary>Writes the ranks and files along the left and the bottom of its node, for any size of board.</summary>
public sealed class CoordinateScaler : Component
{
    private const float LabelSize = 44, DistanceFromSquares = 23, FontSize = 28;

    private readonly Label[] rankCoordinates = [.. Enumerable.Range(1, Board.GridSize).Select(rank => Ui.Words($"{rank}", FontSize))];
    private readonly Label[] fileCoordinates = [.. "abcdefgh".Select(file => Ui.Text($"{file}", FontSize))];

    public CoordinateScaler() => this.With(Labels.Select(label => label.Sized(LabelSize).Near(Anchor.BottomLeft)));

    private IEnumerable<Label> Labels => rankCoordinates.Concat(fileCoordinates);

    public void Init(Color color)
    {
        foreach (var label in Labels)
            label.Color = color;
    }

    public void ScaleCoordinates(int size)
    {
        for (var i = 0; i < Board.GridSize; i++)
        {
            // The middle of cell i: with a width of 800 and size 5, i = 0 gives 80 and i = 4 gives
            // 720. Ranks use the width too, which presumes a square node.
            var along = (i + 0.5f) * Node.Size.X / size;
            rankCoordinates[i].At(-DistanceFromSquares, along).Node.Active = i < size;
            fileCoordinates[i].At(along, 2 - DistanceFromSquares).Node.Active = i < size;
        }
    }
}
