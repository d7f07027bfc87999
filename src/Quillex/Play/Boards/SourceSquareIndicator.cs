using Quillex.Widgets;

namespace Quillex.Play.Boards;

/// <summary>Marks the square that the picked-up piece came from.</summary>
public sealed class SourceSquareIndicator : SquareIndicator
{
    public SourceSquareIndicator() => SetColor(Palette.Gold.WithAlpha(0.75f));

    public static SourceSquareIndicator Instance { get; private set; } = null!;

    protected override void OnCreated() => Instance = this;
}
