using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;

namespace Quillex.Tools.Levels.Tasks;

/// <summary>One drag the child could make, and the plain facts about it.</summary>
public sealed record Turn(Diagram Board, Move Move)
{
    public Diagram After => field ??= Board.Play(Move);

    public char Mover => Board[Move.From];

    public char Taken => Board.Taken(Move);

    public bool IsLegal => Board.IsLegal(Move);

    public bool IsCapture => Board.IsCapture(Move);

    public bool IsCastling => Board.IsCastling(Move);

    public bool IsCheck => After.IsInCheck(Side.Black);

    public bool IsMate => Board.IsMate(Move);

    public int Outcome => Board.Outcome(Move);

    /// <summary>Nothing is lost by it; an even trade counts as safe.</summary>
    public bool IsSafe => Outcome >= 0;

    public bool CanBeTaken => Replies.Any(reply => reply.To == Move.To);

    public IEnumerable<Move> Replies => After.LegalMoves(Side.Black);

    public IEnumerable<Turn> Alternatives => All(Board).Where(other => other.Move != Move);

    /// <summary>The Black pieces that the moved piece attacks from its new square.</summary>
    public IEnumerable<Cell> Victims => After.Pieces(Side.Black).Where(cell => After.Attacks(Move.To, cell));

    public static IEnumerable<Turn> All(Diagram board) => board.Drags(Side.White).Select(move => new Turn(board, move));
}
