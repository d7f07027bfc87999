using Quillex.Catalogue;
using Quillex.Play.Flow;

namespace Quillex.Tools.Shots;

/// <summary>
/// Each world's backdrop under every button and panel the level screen can show at once, so that a picture that
/// hides behind a button, or a button that lands on a face, shows at each window size.
/// </summary>
public sealed class BackdropShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        foreach (var (world, config) in Files.Instance.Worlds.Index())
        {
            game.OpenLevel(world, 0);
            Game.Instance.Mistake();
            foreach (var button in (Node[])[Game.Instance.nextButton, Game.Instance.retryButton, Game.Instance.helpButton])
                button.Show();
            studio.Shoot(game, $"backdrop-{world:00}-{config.Id}", settleSeconds: 1.2f);
        }
    }
}
