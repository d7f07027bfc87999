using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Progress;

namespace Quillex.Tools.Shots;

/// <summary>Each world's board and backdrop, with each set of pieces.</summary>
public sealed class BoardShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        foreach (var (world, config) in Files.Instance.Worlds.Index())
        {
            game.OpenLevel(world, 0);
            Game.BeginStage();
            Board.Clean(isImmediate: true);
            Board.UpdateBoardSize(Board.GridSize);

            // Two rows for each set: White's and Black's pieces, so that every kind stands on both colours of square.
            foreach (var (x, y) in Board.Cells)
            {
                var (color, kind) = (y % 2 == 0 ? Sides.Black : Sides.White, Kinds.All[x % Kinds.All.Count]);
                Board.AddPiece(x, y, kind, color).Sprite = Sprites.GetPiece(color, kind, (PieceType)(y / 2));
            }

            studio.Shoot(game, $"board-{world:00}-{config.Id}");
        }
    }
}
