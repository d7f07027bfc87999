using Quillex.Widgets;

namespace Quillex.Tools.Shots;

/// <summary>
/// A sheet of every picture of each art folder, large on cream and small on the two squares of a board, so that a
/// picture that falls out of the family shows beside its neighbours.
/// </summary>
public sealed class ArtShots : IShotSet
{
    private const int Columns = 10, RowsPerSheet = 4;
    private const float TileWidth = 176, Small = 72;

    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        var root = Content.PathOf("art");
        foreach (var folder in Directory.GetDirectories(root, "*", SearchOption.AllDirectories).Order())
        {
            var names = Directory.GetFiles(folder, "*.svg").Select(Path.GetFileNameWithoutExtension).Order().ToList();
            var prefix = Path.GetRelativePath(root, folder).Replace('\\', '/');
            foreach (var (page, chunk) in names.Chunk(Columns * RowsPerSheet).Index())
            {
                var sheet = Sheet(prefix, [.. chunk.Select(name => new Sprite($"{prefix}/{name}"))]);
                Scene.Active.Canvas.Add(sheet);
                studio.Shoot(game, $"art-{prefix.Replace('/', '-')}{(page > 0 ? $"-{page + 1}" : "")}", 0.1f);
                sheet.Destroy();
            }
        }
    }

    private static Node Sheet(string title, Sprite[] sprites)
    {
        var rows = sprites.Chunk(Columns).Select(row => Ui.Row(8, row.Select(Tile)));
        return new Plate(Palette.Cream).Fill().OnLayer(SortingLayers.Panels).Blocking().With(
            Ui.Words(title, 36).Sized(1200, 50).Pin(Anchor.Top, 0, -60),
            Ui.Column(8, rows).At(0, -30));
    }

    /// <summary>The picture large, and beside it at the size of a small board's square, on a light and on a dark square.</summary>
    private static Node Tile(Sprite sprite) => new Node().Sized(TileWidth, 230).With(
        Ui.Image(sprite, 120).Pin(Anchor.Top, 0, 0),
        Ui.Row(
            0,
            new Plate(Color.Hex("#F6F0C4")).Sized(Small + 8).With(Ui.Image(sprite, Small)),
            new Plate(Color.Hex("#6F9A52")).Sized(Small + 8).With(Ui.Image(sprite, Small))).Pin(Anchor.Bottom, 0, 26),
        Ui.Words(Path.GetFileName(sprite.Name), 20).Sized(TileWidth, 24).Pin(Anchor.Bottom, 0, 0));
}
