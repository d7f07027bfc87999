/*
 * Turns a placement text into calls on Board. The number of rows sets the board size first, then
 * each row is read from left to right, with digits skipping cells and other characters placing
 * something. The result goes straight into Board's shared grid, so a text that fails midway leaves
 * the cells before it already changed.
 */
using Quillex.Catalogue;
using Quillex.Play.Flow;

namespace Quillex.Play.Boards;

/// <summary>Reads a placement text such as "K3/4/2c1/3k" onto the board: rows from the top, digits for empty cells.</summary>
public static class PositionNotation
{
    extension(Files)
    {
        /// <param name="removeCells">Whether the cells written as empty are cleared.</param>
        /// <exception cref="UnplayableLevelException">The text is no placement.</exception>
        public static void ReadBoardFromPosition(string line, bool removeCells = true)
        {
            if (line.Length == 0)
                throw new UnplayableLevelException("it has no placement");

            // Must come before the rows, because InRange checks against the new size. Three
            // slashes give a size of 4.
            Board.UpdateBoardSize(SizeOf(line));
            foreach (var (y, row) in line.Split('/').Enumerate())
                ReadRow(row, y, removeCells);
        }
    }

    public static int SizeOf(string placement) => placement.Count('/') + 1;

    private static void ReadRow(string row, int y, bool removeCells)
    {
        var x = 0;
        foreach (var character in row)
        {
            if (character is < '0' or > '8')
            {
                AddCellObjectByChar(character, x++, y);
                continue;
            }

            // For "K3" the king takes x = 0, then cells 1 to 3 are cleared and x ends at 4.
            // Without removeCells, x still advances.
            for (var empty = character - '0'; empty > 0; empty--, x++)
            {
                if (removeCells)
                    Board.RemoveCellObject(x, y);
            }
        }
    }

    private static void AddCellObjectByChar(char c, int x, int y)
    {
        if (!Board.InRange(x))
            throw new UnplayableLevelException($"row {y + 1} of its placement is longer than the board is high");

        var data = Files.Instance.Pieces.GetData(c);
        switch (data.pieceType)
        {
            // The configured pieces come first; a character is looked up among the chess letters
            // only when its data says None. One unknown to both falls through to the exception.
            case PieceDataConfig.PieceType.None when Globals.AsciiCodeToPiece.TryGetValue(c, out var kind):
                Board.AddPiece(x, y, kind, Globals.AsciiCodeToColor[c]);
                break;
            case PieceDataConfig.PieceType.Regular:
                Board.AddItem(x, y, data.pieceAssetKey, data.pieceColor.ToString());
                break;
            case PieceDataConfig.PieceType.Monster:
                AddMonsterFromFile(x, y, data.monsterIndex, data.pieceAssetKey, data.pieceColor.ToString());
                break;
            default:
                throw new UnplayableLevelException($"\"{c}\" is not a board character");
        }
    }

    private static void AddMonsterFromFile(int x, int y, int monsterIndex, string monsterAssetKey, string color)
    {
        // A sliding monster becomes a moving trap outside the grid, so its cell stays as it was.
        if (GameState.CurrentGameMode.DoMonstersSlideMove && !Instructions.IsActive)
            Board.AddMovingTrap(x, y, monsterAssetKey);
        else
            Board.AddMonster(x, y, monsterIndex, monsterAssetKey, color);
    }
}
