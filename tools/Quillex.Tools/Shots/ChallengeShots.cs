using Quillex.Catalogue;
using Quillex.Modes.Traces;
using Quillex.Play.Objects;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>The dragon, the traces, the queens, the snake and the agent at the moments that show their own pictures.</summary>
public sealed class ChallengeShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();

        // The fifth world's dragon, in the middle of its long flight across the board, then as its fire flies out.
        game.OpenLevel(4, 2);
        game.Play("a1d1 e1a1 d1a4");
        studio.Shoot(game, "mode-DefeatTheDragon-flight", settleSeconds: 2);
        studio.Shoot(game, "mode-DefeatTheDragon-fire", settleSeconds: 2.2f);

        game.OpenMode("FindTheTraces");
        game.WaitUntil(() => FindTheTracesBoardManager.Instance.Candidates.Count > 0);
        game.Press(Kinds.Bishop);
        studio.Shoot(game, "mode-FindTheTraces-wrong", settleSeconds: 0.6f);
        game.Press(Kinds.Rook);
        studio.Shoot(game, "mode-FindTheTraces-walk", settleSeconds: 1.6f);

        game.OpenMode("QueenPuzzle");
        foreach (var square in (string[])["a4", "c3", "b1", "d2"])
        {
            game.WaitForTurn();
            var queen = game.Find<PieceTray>().PieceOnTray ?? throw game.Fault("The tray holds no queen");
            game.Drag(queen.Node.Position, GameDriver.PointOf(square));
            game.WaitUntil(() => !queen.IsAnimated);
        }

        studio.Shoot(game, "mode-QueenPuzzle-conflict", settleSeconds: 0.3f);

        game.OpenMode("Snake");
        game.Play("a1c3");
        studio.Shoot(game, "mode-Snake-eaten", settleSeconds: 0.4f);

        game.OpenMode("SpecialAgent");
        game.Drag("a1", "b1");
        studio.Shoot(game, "mode-SpecialAgent-caught", settleSeconds: 0.35f);
    }
}
