using Quillex.Catalogue;
using Quillex.Progress;
using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>The user's rating beside a trophy, on the map and in a level. It counts up to a new rating.</summary>
public sealed class StarsCounter : Singleton<StarsCounter>
{
    private const float SecondsAPoint = 0.1f;

    private readonly Label text = Ui.Words("", 36);
    private int numStars;
    private Job? _counting;

    public StarsCounter() => this.OnPlate(76).With(Ui.Image(Art.Trophy, 56).Pin(Anchor.Left, 14, 4), text.Fill(72, 6, 14, 10));

    // The space world counts its own points. The board editor, which counts nothing, shows the child's rating as
    // every other screen does: the space rule would show the editor's own points, which are always none.
    private static int Rating => GameState.CurrentWorld == Globals.SpaceWorldIndex ? CurrentUser.Record.GetSpaceRating() : CurrentUser.Record.GetRating();

    public void InitCounter() => ShowRating(Rating);

    public void UpdateCounter()
    {
        var animValue = Rating;
        _counting?.Stop();
        _counting = Lifetime.Every(SecondsAPoint, () =>
        {
            ShowRating(Math.Min(numStars + 1, animValue));
            if (numStars == animValue)
                _counting!.Stop();
        });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        InitCounter();
    }

    // The map settles which world is current only as it is created.
    protected override void OnFirstFrame() => InitCounter();

    private void ShowRating(int rating) => (numStars, text.Text) = (rating, $"{rating}");
}
