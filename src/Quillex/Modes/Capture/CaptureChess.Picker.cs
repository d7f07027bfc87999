/*
 * Chooses one move from the list that RunComputerAndCheckStalemate generates for Black.
 * SelectBestComputerMove sorts the moves into groups and tries capturing promotions, then
 * promotions, then captures, before falling back on any move. The match's difficulty, set through
 * DifficultyOf when the level starts, decides how strictly that order is kept.
 */
using Quillex.Catalogue;

namespace Quillex.Modes.Capture;

/// <summary>
/// The computer's choice. At difficulty 1 it always takes the most it can; the higher the difficulty, the more
/// often it plays any move at all.
/// </summary>
public sealed partial class CaptureChess
{
    public const int StrongestDifficulty = 1, WeakestDifficulty = 10, DefaultDifficulty = 7;

    public static int GetPromotionValue(string? kind) => kind switch
    {
        Kinds.Queen => 9,
        Kinds.Rook => 5,
        Kinds.Bishop or Kinds.Knight => 3,
        _ => 0,
    };

    /// <summary>A fresh draw for each test that is reached, as the difficulty's table reads.</summary>
    public ChessMove SelectBestComputerMove(List<ChessMove> moves)
    {
        // The default move has a null PieceToMove, by which the caller knows that there is nothing
        // to play.
        if (moves.Count == 0)
            return default;

        // The groups overlap: a capturing promotion is in all three, so it can still be drawn
        // after its own test fails.
        var captures = moves.FindAll(move => move.IsCapture);
        var promotions = moves.FindAll(move => move.IsPromotion);
        var capturePromotions = captures.FindAll(move => move.IsPromotion);
        var d = _currentMatchDifficulty;

        switch (d)
        {
            case StrongestDifficulty:
                if (capturePromotions.Count > 0)
                {
                    // ChessMove is a struct, so a failed search returns its default and not null;
                    // the PieceToMove test tells the two apart.
                    return ByCapturedValue(capturePromotions).FirstOrDefault(move => move.PromotionPiece == Kinds.Queen) is { PieceToMove: not null } queen
                        ? queen
                        : capturePromotions.MaxBy(move => GetPromotionValue(move.PromotionPiece) + ValueOfCaptured(move));
                }

                // Reached only without capturing promotions; a quiet promotion to queen then goes
                // before any capture.
                if (promotions.Find(move => move.PromotionPiece == Kinds.Queen) is { PieceToMove: not null } queening)
                    return queening;
                return captures.Count > 0 ? ByCapturedValue(captures).First() : moves.Random();

            // Covers levels 2 to 4 with equal odds, as 1 is caught above.
            case <= 4:
                if (capturePromotions.Count > 0 && Chance.Value < 0.9f)
                    return capturePromotions.Random();
                if (promotions.Count > 0 && Chance.Value < 0.8f)
                    return promotions.Random();
                return captures.Count > 0 ? captures.Random() : moves.Random();

            case <= 7:
                // The chance of passing over a group grows with the level: c is 0.15 at 5, 0.3 at
                // 6 and 0.45 at 7. At 7 a capture that is tested is taken 55% of the time.
                var c = (d - 4) * 0.15f;
                if (capturePromotions.Count > 0 && Chance.Value >= c)
                    return capturePromotions.Random();
                if (promotions.Count > 0 && Chance.Value >= 0.7f * c)
                    return promotions.Random();
                if (captures.Count > 0 && Chance.Value >= c)
                    return captures.Random();
                return moves.Random();

            default:
                // Levels 8, 9 and 10 first play any move at all with a chance of 20%, 40% and 60%.
                if (Chance.Value < (d - 7) * 0.2f)
                    return moves.Random();
                if (capturePromotions.Count > 0 && Chance.Value < 0.7f)
                    return capturePromotions.Random();
                if (promotions.Count > 0 && Chance.Value < 0.6f)
                    return promotions.Random();
                return captures.Count > 0 ? captures.Random() : moves.Random();
        }
    }

    private static int ValueOfCaptured(ChessMove move) => Globals.GetPieceValue(move.CapturedPiece?.piece);

    /// <summary>Highest first; a stable sort, so that equal ones keep the order in which they were made.</summary>
    private static IEnumerable<ChessMove> ByCapturedValue(List<ChessMove> moves) => moves.OrderByDescending(ValueOfCaptured);

    /// <summary>
    /// A level outside 1 to 10 becomes the default and is not clamped: both 0 and 11 give 7.
    /// </summary>
    private static int DifficultyOf(int level) => level is >= StrongestDifficulty and <= WeakestDifficulty ? level : DefaultDifficulty;
}
