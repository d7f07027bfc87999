/*
 * Applies the current world's colours and theme once, on the first frame, then has the squares and
 * coordinates built to the board's size. The four public fields must be assigned before that
 * frame, since nothing here creates them.
 */
using Quillex.Catalogue;
using Quillex.Widgets;

namespace Quillex.Play.Boards;

/// <summary>Dresses the level in its world's look: the backdrop, the board's frame, and its squares.</summary>
public sealed class BackgroundManager : Singleton<BackgroundManager>
{
    public Picture backgroundImage = null!;
    public Plate boardBackground = null!;
    public ChessBoardGenerator chessBoardGenerator = null!;
    public CoordinateScaler coordinateScaler = null!;

    /// <summary>
    /// Reads Board.BoardSize when called, so a new size must be set first; the frame and backdrop
    /// stay as they are.
    /// </summary>
    public static void UpdateBoardImage(WorldConfig world)
    {
        Instance.chessBoardGenerator.GenerateBoard(Board.BoardSize, world.BoardColorConfig.LightCell, world.BoardColorConfig.DarkCell);
        Instance.coordinateScaler.ScaleCoordinates(Board.BoardSize);
    }

    protected override void OnFirstFrame()
    {
        var look = Files.CurrentWorldConfig.BoardColorConfig;
        (boardBackground.Color, backgroundImage.Sprite) = (look.BoardBackground, look.Theme);
        coordinateScaler.Init(look.BoardBackground.Mix(Palette.Cream, 0.9f));
        UpdateBoardImage(Files.CurrentWorldConfig);
    }
}
