using Quillex.Catalogue;
using Quillex.Foundation.Platform;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Widgets;

namespace Quillex.Modes.Memory;

/// <summary>A memory card on a board cell. It turns over to show a piece or a value, and shines once it is part of a pair.</summary>
public sealed class MemoryGameCard : BoardObject, IPointerHandler
{
    public const string PieceType = "Piece", ValueType = "Value";

    private const float CardShare = 0.92f, PieceShare = 0.78f, ValueShare = 0.62f, BadgeShare = 0.34f;
    private const float FlipSeconds = 0.3f, HoverScale = 1.07f, HoverSeconds = 0.1f;

    private static readonly Sprite Back = new("board/card-back"), Front = new("board/card-front");

    private readonly Picture _face = new(), _badge = new(GlobalAssets.ActiveStar);
    private string? _piece;
    private bool _isSelected;

    public MemoryGameCard()
    {
        Node.Tag = "Piece";
        Sprite = Back;
        Picture.Node.With(_face.Hidden(), _badge.Hidden());
        CellObject.SpritesChanged += UpdateSprite;
    }

    public int Value { get; private set; }

    /// <summary><see cref="PieceType"/> or <see cref="ValueType"/>.</summary>
    public string Type { get; private set; } = PieceType;

    public bool IsRevealed { get; private set; }

    /// <summary>Part of a pair that was found; it stays open and takes no more taps.</summary>
    public bool IsMatched { get; private set; }

    /// <param name="type">A piece kind, or <see cref="ValueType"/>.</param>
    public void Initialize(Sprite sprite, int value, string type, int x, int y)
    {
        var side = CellCoordinates.CellSize * CardShare;
        (Value, Type, _piece) = type == ValueType ? (value, ValueType, null) : (value, PieceType, type);
        _face.Sprite = sprite;
        _face.Sized(side * (_piece is null ? ValueShare : PieceShare));
        _badge.Sized(side * BadgeShare).At(side * 0.36f, side * 0.36f);
        this.Sized(side).Node.Position = CellCoordinates.GetCellPosition(x, y);
    }

    public void Reveal() => Flip(isRevealed: true);

    public void Hide() => Flip(isRevealed: false);

    public void Success()
    {
        IsMatched = true;
        _badge.Node.Show();
        _badge.PopIn(0.4f);
        Picture.Squash(0.2f, 0.4f);
        ParticleManager.Burst(ParticleStyles.Take, Node.Position);
    }

    public void OnPointerDown()
    {
        SetIsSelected(false);
        if (MemoryGame.CanSelectCards && Game.AcceptsInput)
            MemoryGameBoardManager.CardSelected(this);
    }

    public void OnPointerEnter()
    {
        if (!PlatformManager.IsMobile)
            SetIsSelected(true);
    }

    public void OnPointerExit()
    {
        if (!PlatformManager.IsMobile)
            SetIsSelected(false);
    }

    /// <summary>The hover highlight waits while cards may not be chosen, so that it never invites a tap that is ignored.</summary>
    public void SetIsSelected(bool on)
    {
        _isSelected = on;
        Removal.Until(() => MemoryGame.CanSelectCards).Then(() =>
            this.ScaleTo(_isSelected && !IsMatched ? HoverScale : 1, HoverSeconds, Ease.OutSine));
    }

    /// <summary>A piece card follows the chosen set of pictures; a value card keeps its coin.</summary>
    public void UpdateSprite()
    {
        if (_piece is not null)
            _face.Sprite = Sprites.GetPiece(Sides.White, _piece);
    }

    protected override void OnRemoved() => CellObject.SpritesChanged -= UpdateSprite;

    /// <summary>The card narrows to an edge, changes side, and widens again.</summary>
    private void Flip(bool isRevealed)
    {
        if (IsRevealed == isRevealed || IsBeingRemoved)
            return;

        IsRevealed = isRevealed;
        var shown = Picture.Node;
        Picture.Tween(nameof(Node.Scale), FlipSeconds, Ease.Linear, t =>
        {
            if (t >= 0.5f)
                (Sprite, _face.Node.Active) = (IsRevealed ? Front : Back, IsRevealed);
            shown.Scale = new Vector2(Math.Abs(1 - 2 * t), 1);
        });
    }
}
