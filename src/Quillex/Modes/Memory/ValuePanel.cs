/*
 * Builds a two-column legend in the constructor, with one cell per kind holding a piece picture
 * and the coin of its value. The piece pictures start without a sprite; Initialize fills them on
 * the first frame and again whenever CellObject.SpritesChanged fires.
 */
using Quillex.Catalogue;
using Quillex.Play.Effects;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Widgets;

namespace Quillex.Modes.Memory;

/// <summary>The legend beside the memory cards: each piece, wearing the coin of its value.</summary>
public sealed class ValuePanel : Singleton<ValuePanel>
{
    private const float CellWidth = 96, CellHeight = 90, PieceSide = 76, CoinSide = 44;

    private readonly List<Picture> _pieceImages = [];

    public ValuePanel()
    {
        var cells = new Node("legend").Having(new Grid(2, new Vector2(CellWidth, CellHeight))).With(Kinds.All.Select(kind =>
        {
            // The node's name doubles as the key that Initialize passes to Sprites.GetPiece, so it
            // must stay the bare kind.
            var image = Ui.Image(null, PieceSide).Named(kind).At(-10, 6);
            _pieceImages.Add(image);
            return new Node($"{kind} worth").Sized(CellWidth, CellHeight).With(
                image,
                Ui.Image(Sprites.GetValue(Globals.GetPieceValue(kind)), CoinSide).At(26, -24));
        }));
        cells.Get<Grid>()!.Arrange();
        this.OnPlate(cells.Size.Y + 16).With(cells);
    }

    /// <summary>Shows the pictures of the user's current set.</summary>
    public void Initialize()
    {
        foreach (var image in _pieceImages)
            image.Sprite = Sprites.GetPiece(Sides.White, image.Node.Name);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CellObject.SpritesChanged += Initialize;
    }

    protected override void OnFirstFrame() => Initialize();

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed panel.
    /// </summary>
    protected override void OnDestroyed() => CellObject.SpritesChanged -= Initialize;
}
