/*
 * Turns the objects on the running game's board into a Diagram, one symbol for each occupied cell,
 * so that the solvers can search the position. Read starts from a blank board on every call, while
 * the table of asset symbols is loaded once for the type.
 */
using System.Text.Json.Nodes;
using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Objects;
using Quillex.Tools.Levels.Model;

namespace Quillex.Tools.Playing;

/// <summary>The board that the running game shows, read back into the level tools' own model of it.</summary>
public static class LiveBoard
{
    private static readonly Dictionary<string, char> SymbolOfAsset = ReadAssets();

    public static Diagram Read()
    {
        var board = Diagram.Blank(Board.BoardSize);
        foreach (var (x, y) in Board.Cells)
        {
            if (Symbol(Board.GetCellObject(x, y)) is { } symbol)
                board = board.With(new Cell(x, y), symbol);
        }

        return board;
    }

    public static string Square(Cell cell) => cell.Name(Board.BoardSize);

    /// <summary>
    /// An object on its way out counts as an empty cell. An item missing from the table reads as
    /// 'X', a missing monster as 'm'.
    /// </summary>
    private static char? Symbol(CellObject? standing) => standing switch
    {
        null or { IsBeingRemoved: true } => null,
        Piece piece => Globals.AsciiCodeToPiece.Keys.First(letter =>
            Globals.AsciiCodeToPiece[letter] == piece.piece && Globals.AsciiCodeToColor[letter] == piece.color),
        Item item => SymbolOfAsset.GetValueOrDefault(item.item, 'X'),
        Monster monster => SymbolOfAsset.GetValueOrDefault(monster.assetKey, 'm'),
        _ => 'X',
    };

    private static Dictionary<string, char> ReadAssets()
    {
        var table = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Content, "tables", "board-characters.json")))!.AsObject();
        // Asset keys must be unique, since ToDictionary throws on a duplicate.
        return table.ToDictionary(row => (string)row.Value!["pieceAssetKey"]!, row => row.Key[0]);
    }
}
