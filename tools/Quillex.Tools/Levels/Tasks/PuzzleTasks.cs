/*
 * Builds the table of puzzle tasks once, when the type is initialised, and looks tasks up in it by
 * name. Each task joins a test for drags that could pass as the answer with a test of the answer
 * itself, both made from the facts of a Turn and the patterns in Motifs. The private factories
 * hold what a family of tasks shares, and a table entry replaces single parts of that in a "with"
 * expression.
 */
using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;
using static Quillex.Tools.Levels.Tasks.Motifs;

namespace Quillex.Tools.Levels.Tasks;

/// <summary>The tasks that a package's "task" key can name.</summary>
public static class PuzzleTasks
{
    /// <summary>A trick must win at least this much: a rook for a knight or a bishop.</summary>
    private const int Prize = 2;

    /// <summary>
    /// Must stay above All, as must TakeThePrize: static initialisers run from top to bottom, and
    /// the table's entries read both. Declared below it, they would still be null at that point.
    /// </summary>
    private static readonly PuzzleTask Mate = new("Mate", turn => turn.IsMate, Always);
    private static readonly PuzzleTask TakeThePrize = Taking("TakeThePrize", turn => turn.Outcome > 0 && turn.Taken != 'p');

    /// <summary>
    /// A Prefers given in an entry replaces the factory's own and is not added to it. EscapeFork
    /// needs this: a fork means at least two threats, which the single threat that Saving prefers
    /// would rule out. Gift and Recapture compare with LastMove?.To, so neither can hold on a board
    /// without a last move. Names must differ, since Named returns the first match.
    /// </summary>
    public static IReadOnlyList<PuzzleTask> All { get; } =
    [
        new("Capture", turn => turn.IsCapture, Always) { Prefers = turn => !turn.CanBeTaken },
        new("Promote", turn => turn.Move.Promotion == 'Q', turn => !turn.CanBeTaken) { Prefers = Always },
        new("BiggestCapture", TakesMost, turn => HasDecoy(turn) && !turn.CanBeTaken) { Prefers = Always },
        Taking("Gift", turn => !turn.CanBeTaken && turn.Move.To == turn.Board.LastMove?.To),
        Taking("FreeCapture", turn => !turn.CanBeTaken && turn.Outcome > 0) with { Prefers = HasDecoy },
        Taking("WinningCapture", turn => turn.Outcome > 0) with { Prefers = HasDecoy },
        Taking("GoodTrade", turn => turn.CanBeTaken && turn.Outcome > 0) with { EndsWithReply = true },
        Taking("Recapture", turn => turn.Move.To == turn.Board.LastMove?.To && IsEvenTrade(turn) && !turn.CanBeTaken),
        Taking("TakeAttacker", turn => TakesAttacker(turn) && turn.Outcome > 0) with { Prefers = turn => !Flees(turn) },
        Taking("PinnedGuard", turn => HasPinnedGuard(turn) && turn.Outcome > 0),
        new("EnPassant", turn => turn.Board.IsEnPassant(turn.Move), turn => turn.IsSafe) { Prefers = turn => !HasDecoy(turn) },

        new("Attack", turn => UnderAttack(turn.After) > 0, IsFreshAttack),
        new("SafeAttack", turn => UnderAttack(turn.After) > 0 && turn.IsSafe,
            turn => IsFreshAttack(turn) && turn.Alternatives.Any(other => other.Victims.Any())),
        new("DoubleAttack", turn => UnderAttack(turn.After) >= 2, turn => IsFreshAttack(turn) && turn.Victims.Count() >= 2),

        Saving("Save", turn => Threats(turn.Board).Any()),
        Saving("Flee", Flees) with { Prefers = turn => turn.Mover != 'P' && Threats(turn.Board).Count() == 1 },
        Saving("Protect", Protects),
        Saving("Shield", Shields),
        Saving("EscapeFork", turn => IsForked(turn.Board)) with { Prefers = Flees },
        Saving("StopPawn", StopsPromotion) with { Prefers = turn => !Threats(turn.Board).Any() && !turn.IsCheck },
        new("StopMate", turn => turn.IsLegal && !turn.After.CanMate(Side.Black),
            turn => turn.Board.CanMate(Side.Black) && !turn.IsCheck && turn.Board.Wins(turn.Move, 0)),

        Checking("Check", turn => turn.IsCheck, turn => !turn.CanBeTaken),
        Checking("SafeCheck", turn => turn.IsCheck && turn.IsSafe,
            turn => !turn.CanBeTaken && turn.Alternatives.Any(other => other.IsCheck && other.IsLegal)),
        Checking("DiscoveredCheck", turn => turn.IsCheck, turn => UncoversCheck(turn) && !IsDoubleCheck(turn) && turn.IsSafe),
        Checking("DoubleCheck", IsDoubleCheck, turn => turn.IsSafe),
        Escaping("EscapeCheck", Always),
        Escaping("RunFromCheck", turn => turn.Mover == 'K' && !turn.IsCapture),
        Escaping("TakeChecker", turn => turn.IsCapture && turn.Board.Attacks(turn.Move.To, turn.Board.King(Side.White)!.Value)),
        Escaping("BlockCheck", turn => turn.Mover != 'K' && !turn.IsCapture),
        new("Castle", turn => turn.IsCastling, turn => turn.IsSafe),
        new("CastleSafely", turn => turn.IsCastling && turn.IsLegal,
            turn => turn.IsSafe && turn.Alternatives.Any(other => other.IsCastling)),

        Trick("Fork", IsFork),
        Trick("Pin", IsPin),
        Trick("Skewer", IsSkewer),
        Trick("AttackPinned", AttacksPinnedPiece),
        Trick("DiscoveredAttack", IsDiscoveredAttack),
        Trick("ForkOrPin", turn => IsFork(turn) || IsPin(turn)),
        Trick("Trick", IsTrick),
        Trick("WinQueen", IsTrick) with { FollowUp = Taking("TakeTheQueen", turn => turn.Taken == 'q') },

        Mate,
        Mate with { Name = "CaptureMate", Shows = turn => turn.IsCapture, Prefers = Always },
        Mate with { Name = "MateNotStalemate", Shows = turn => turn.Alternatives.Any(IsStalemate) },
        MateInTwo("MateInTwo", Always) with { Prefers = turn => turn.IsCheck && turn.Board.Threat(Side.White) == 0 },
        MateInTwo("QuietMate", turn => !turn.IsCheck && !turn.IsCapture),
        MateInTwo("BackRankMate", IsBackRankCheck) with { Prefers = turn => !turn.IsCapture || turn.CanBeTaken },
        MateInTwo("PromotionMate", turn => turn.Move.Promotion == 'Q') with { Prefers = turn => !turn.IsCapture },
        MateInTwo("SacrificeMate", IsSacrifice) with { Prefers = Always },
    ];

    /// <exception cref="FormatException">No task has that name.</exception>
    public static PuzzleTask Named(string? name) => All.FirstOrDefault(task => task.Name == name)
        ?? throw new FormatException($"a puzzle package needs a \"task\": one of {string.Join(", ", All.Select(task => task.Name))}");

    /// <summary>
    /// Any capture that loses nothing is accepted, so a second one is a rival even if it fails the
    /// narrower test in shows. For GoodTrade, another even trade elsewhere already spoils the
    /// position.
    /// </summary>
    private static PuzzleTask Taking(string name, Func<Turn, bool> shows) =>
        new(name, turn => turn.IsCapture && turn.IsSafe, shows) { Prefers = Always };

    /// <summary>
    /// Any safe drag is accepted, captures included, so the answer has to be the only move that
    /// loses nothing. The answer itself may not be a capture, which also keeps Shields from passing
    /// when the attacker is simply taken.
    /// </summary>
    private static PuzzleTask Saving(string name, Func<Turn, bool> shows) =>
        new(name, turn => turn.IsSafe, turn => !turn.IsCapture && shows(turn))
        {
            Prefers = turn => Threats(turn.Board).Count() == 1,
        };

    /// <summary>
    /// The answer must not be mate, whereas a mate among the other drags still counts as a rival.
    /// </summary>
    private static PuzzleTask Checking(string name, Func<Turn, bool> accepts, Func<Turn, bool> shows) =>
        new(name, accepts, turn => !turn.IsMate && shows(turn));

    /// <summary>
    /// Any legal drag is accepted, so the answer has to be the only way out of check. The test for
    /// check comes before shows because TakeChecker reads the square of White's king without a null
    /// test.
    /// </summary>
    private static PuzzleTask Escaping(string name, Func<Turn, bool> shows) =>
        new(name, turn => turn.IsLegal, turn => turn.Board.IsInCheck(Side.White) && shows(turn))
        {
            StartsInCheck = true,
            Prefers = turn => turn.IsSafe && turn.Board.Attackers(turn.Board.King(Side.White)!.Value, Side.Black).Count() == 1,
        };

    // A rival is any other way to win points, and also the same trick where it happens to win nothing.
    private static PuzzleTask Trick(string name, Func<Turn, bool> motif) => new(
        name,
        turn => (motif(turn) && turn.IsSafe) || turn.Board.Wins(turn.Move, Prize),
        turn => !turn.IsCapture && motif(turn) && turn.Board.Wins(turn.Move, Prize))
    {
        // The second move collects what the trick attacked, and it must be more than a pawn.
        // WinQueen replaces this with a capture of the queen.
        FollowUp = TakeThePrize,
    };

    /// <summary>
    /// ForcesMate is also true of a mate at once: Black then has no legal reply, so its test of all
    /// replies passes on an empty list. That makes an immediate mate a rival, and the IsMate test
    /// keeps it from being the answer.
    /// </summary>
    private static PuzzleTask MateInTwo(string name, Func<Turn, bool> shows) =>
        new(name, turn => turn.Board.ForcesMate(turn.Move), turn => shows(turn) && !turn.IsMate) { FollowUp = Mate };

    private static bool Always(Turn turn) => true;

    /// <summary>
    /// Another piece taking on the same square is no decoy, because it goes for the same victim.
    /// </summary>
    private static bool HasDecoy(Turn turn) => turn.Alternatives.Any(other => other.IsCapture && other.Move.To != turn.Move.To);

    /// <summary>
    /// A tie is accepted: if two rooks can be taken and nothing dearer, both captures pass and each
    /// is the other's rival, so the largest capture has to be the only one of its worth.
    /// </summary>
    private static bool TakesMost(Turn turn) =>
        turn.IsCapture && turn.Alternatives.All(other => Symbols.Worth(other.Taken) <= Symbols.Worth(turn.Taken));

    private static bool IsEvenTrade(Turn turn) => Symbols.Worth(turn.Board.LastTaken) == Symbols.Worth(turn.Taken);

    private static bool IsFreshAttack(Turn turn) => turn.Victims.Any() && UnderAttack(turn.Board) == 0 && !turn.CanBeTaken;

    private static bool IsStalemate(Turn turn) => turn.IsLegal && turn.After.IsStalemated(Side.Black);

    /// <summary>
    /// Each legal reply must take the piece, so Black cannot decline it. With no replies this holds
    /// too, but that is mate, which MateInTwo turns away.
    /// </summary>
    private static bool IsSacrifice(Turn turn) => turn.IsCheck
        && Symbols.Worth(turn.Mover) > Symbols.Worth(turn.Taken) && turn.Replies.All(reply => reply.To == turn.Move.To);

    /// <summary>
    /// The threat is a Black promotion to a queen that would win points on the board before White's
    /// move. Whether the move copes with it is left to Wins, with 0 as the least it must gain.
    /// </summary>
    private static bool StopsPromotion(Turn turn) =>
        turn.Board.Drags(Side.Black).Any(move => move.Promotion == 'Q' && turn.Board.Outcome(move) > 0)
        && turn.Board.Wins(turn.Move, 0);
}
