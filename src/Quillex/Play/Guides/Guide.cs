using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Progress;

namespace Quillex.Play.Guides;

/// <summary>
/// The move hint: the lit cells are where the lifted piece may be dropped. The same movement rules answer
/// questions about attacks, which leave the lit cells alone.
/// </summary>
public sealed class Guide : Singleton<Guide>
{
    public static readonly IReadOnlyDictionary<string, IGuide> guides = new Dictionary<string, IGuide>
    {
        [Kinds.Pawn] = new PawnGuide(),
        [Kinds.Knight] = new KnightGuide(),
        [Kinds.Bishop] = new BishopGuide(),
        [Kinds.Rook] = new RookGuide(),
        [Kinds.Queen] = new QueenGuide(),
        [Kinds.King] = new KingGuide(),
    };

    private readonly GuideObject[,] guideArray = new GuideObject[Board.GridSize, Board.GridSize];

    public Guide()
    {
        for (var x = 0; x < Board.GridSize; x++)
        {
            for (var y = 0; y < Board.GridSize; y++)
                guideArray[x, y] = Node.Add(new GuideObject(x, y));
        }
    }

    /// <summary>How many cells were lit since the last clean.</summary>
    public static int NumOfAvailableActions { get; private set; }

    /// <summary>Lit cells can be invisible, by the user's setting or the mode's rule, and still take drops.</summary>
    public static bool IsVisible => CurrentUser.Record.guideOn && !GameState.CurrentGameMode.HidesGuides;

    public static List<(int X, int Y)> MovesOf(Piece piece) => guides[piece.piece].Create(piece.x, piece.y, piece.color);

    public static void CreateGuide(Piece piece, bool toCleanBefore = true)
    {
        if (toCleanBefore)
            CleanGuide();
        foreach (var (x, y) in MovesOf(piece))
            AddCell(x, y);
    }

    /// <summary>Lights exactly these cells.</summary>
    public static void Light(IEnumerable<(int X, int Y)> cells)
    {
        CleanGuide();
        foreach (var (x, y) in cells)
            AddCell(x, y);
    }

    public static void AddCell(int x, int y)
    {
        Instance.guideArray[x, y].ToggleActive(true);
        NumOfAvailableActions++;
    }

    public static void RemoveCell(int x, int y) => Instance.guideArray[x, y].ToggleActive(false);

    /// <summary>A remembered tap goes with the cells it lit.</summary>
    public static void CleanGuide()
    {
        foreach (var cell in Instance.guideArray)
            cell.ToggleActive(false);
        (NumOfAvailableActions, Board.ClickedPiece) = (0, null);
    }

    public static bool IsInGuide(int x, int y) => Board.IsInGrid(x, y) && Instance.guideArray[x, y].IsActive;

    /// <summary>Whether either side attacks a king, a target or, if asked, a monster.</summary>
    public static bool IsCheck(bool checkMonsters = false) => GetCheck(checkMonsters).Count > 0;

    public static List<Attack> GetCheck(bool checkMonsters = false) =>
        [.. Board.All<Piece>().SelectMany(piece => GetCheck(piece, checkMonsters))];

    public static List<Attack> GetCheck(Piece piece, bool checkMonsters = false) =>
    [
        .. MovesOf(piece).Order()
            .Where(cell => IsTarget(Board.GetCellObject(cell.X, cell.Y), checkMonsters))
            .Select(cell => new Attack(piece.x, piece.y, cell.X, cell.Y)),
    ];

    /// <summary>Any move of that colour, or nothing when it has none.</summary>
    public static ((int X, int Y) From, (int X, int Y) To)? GetRandomMove(string color) =>
        Board.PiecesOf(color).SelectMany(MovesOf, (piece, target) => ((piece.x, piece.y), target)).ToList() is [_, ..] moves
            ? moves.Random()
            : null;

    public static void UpdateScale()
    {
        foreach (var cell in Instance.guideArray)
            cell.Sized(CellCoordinates.CellSize).Node.Position = CellCoordinates.GetCellPosition(cell.x, cell.y);
    }

    private static bool IsTarget(CellObject? occupant, bool checkMonsters) => occupant switch
    {
        Piece piece => piece.piece == Kinds.King || GameState.CurrentGameMode.CanCheckAnyPiece,
        Item item => item.item == Item.Target,
        _ => occupant is Monster && checkMonsters,
    };
}
