using Quillex.Catalogue;
using Quillex.Play.Flow;
using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>The caption that pops up over a won level, under confetti, and then slides away.</summary>
public sealed class LevelCompletePanel : Component
{
    private const float SlideDistance = 1400;

    private readonly Label completeText = Ui.BoldWords("", 72);
    private Lifetime? _sequence;

    public LevelCompletePanel() => this.Hidden().With(
        Ui.Image(Art.Glow, 760).At(0, 90),
        new Picture(Art.MascotCheering).Sized(360, 396).At(0, 190),
        Ui.Ribbon(completeText).At(0, -40));

    /// <param name="text">A key of the translations.</param>
    public void Show(string text)
    {
        completeText.Localize(text);
        Game.Instance.confetti.Node.Hide();
        Game.Instance.confetti.Node.Show();
        _sequence?.End();
        Play(_sequence = new Lifetime(Lifetime)).Forget();
    }

    private async Task Play(Lifetime sequence)
    {
        (Node.Position, Node.Scale, Node.Opacity, Node.Active) = (Vector2.Zero, Vector2.Zero, 1, true);
        await sequence.Animate(0.66f, Ease.OutBack, t => Node.Scale = new Vector2(t));
        await sequence.Wait(0.83f);

        // A very wide window would still show it at the end of the slide, so it fades as it goes.
        await sequence.Animate(1, Ease.InBack, t => (Node.Position, Node.Opacity) = (new Vector2(SlideDistance * t, 0), Math.Min(1, 3 - 3 * t)));
        Node.Hide();
    }
}
