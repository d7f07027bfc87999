using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;

namespace Quillex.Tools.Levels.Tasks;

/// <summary>What a puzzle package asks for.</summary>
/// <param name="Accepts">
/// Every drag that a child could fairly take for the answer. It is generous on purpose: the game calls all but the
/// scripted move a mistake, so a position is only right when there is no second one.
/// </param>
/// <param name="Shows">What must be true of the answer itself for the position to show the idea.</param>
public sealed record PuzzleTask(string Name, Func<Turn, bool> Accepts, Func<Turn, bool> Shows)
{
    /// <summary>The task of the child's second move, which follows Black's reply.</summary>
    public PuzzleTask? FollowUp { get; init; }

    /// <summary>The script goes on to Black's recapture, so that the child sees the whole trade.</summary>
    public bool EndsWithReply { get; init; }

    public bool StartsInCheck { get; init; }

    /// <summary>The maker's taste, to which hand-made positions are not held. Unless a task says otherwise, nothing hangs.</summary>
    public Func<Turn, bool> Prefers { get; init; } = turn => turn.Board.Threat(Side.White) + turn.Board.Threat(Side.Black) == 0;

    /// <summary>A mate is never a wrong move, whatever was asked.</summary>
    public IEnumerable<Turn> Rivals(Turn answer) => answer.Alternatives.Where(other => Accepts(other) || other.IsMate);
}
