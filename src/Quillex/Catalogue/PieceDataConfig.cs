
namespace Quillex.Catalogue;

/// <summary>The characters of a placement text that are not chess letters.</summary>
public sealed class PieceDataConfig(Dictionary<char, PieceDataConfig.PieceData> rows)
{
    public enum PieceColor
    {
        None,
        White,
        Black,
    }

    /// <summary>None is a chess piece, and regular an item.</summary>
    public enum PieceType
    {
        None,
        Regular,
        Monster,
    }

    public PieceData GetData(char key) => rows.GetValueOrDefault(key) ?? new PieceData();

    /// <summary>What one character puts on the board.</summary>
    public sealed record PieceData(
        string? pieceName = null,
        PieceColor pieceColor = PieceColor.None,
        string pieceAssetKey = "",
        PieceType pieceType = PieceType.None,
        int monsterIndex = 0);
}
