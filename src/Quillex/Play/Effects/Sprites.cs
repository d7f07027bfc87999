using Quillex.Catalogue;
using Quillex.Progress;

namespace Quillex.Play.Effects;

/// <summary>The pictures of the pieces in their four sets, of the candies, and of the piece values.</summary>
public static class Sprites
{
    public static readonly Sprite[] candies = [.. Enumerable.Range(1, 6).Select(n => new Sprite($"items/candy-{n}"))];

    private static readonly string[] SetFolders = ["cartoon-simple", "cartoon-complex", "classic-simple", "classic-complex"];

    /// <summary>In the user's set.</summary>
    public static Sprite GetPiece(string color, string kind) => GetPiece(color, kind, (PieceType)(GameState.CurrentSave?.pieces ?? 0));

    public static Sprite GetPiece(string color, string kind, PieceType set) => Kinds.All.Contains(kind)
        ? new Sprite($"pieces/{SetFolders[(int)set]}/{color}-{kind}".ToLowerInvariant())
        : throw new ArgumentException($"\"{kind}\" is not a kind of piece.", nameof(kind));

    /// <summary>For 1, 3, 5, 9 and 100.</summary>
    public static Sprite GetValue(int value) => new($"values/{value}");

    /// <summary>The opponents, from the weakest (0) to the strongest (9).</summary>
    public static Sprite GetOpponent(int index) => new($"opponents/{index % 10 + 1}");
}
