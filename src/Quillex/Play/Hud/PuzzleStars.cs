/*
 * Turns the running mistake count into stars, storing the result in Game.numStars as well as
 * showing it, so RecalculateStars must run after the count changes.
 */
using Quillex.Catalogue;
using Quillex.Play.Flow;

namespace Quillex.Play.Hud;

/// <summary>The stars that the mistakes so far leave.</summary>
public sealed class PuzzleStars : Singleton<PuzzleStars>
{
    private readonly StarRow _stars = new(Globals.MaxLevelStars, 58, Globals.MaxLevelStars);

    public PuzzleStars() => this.OnPlate(88).With(_stars.At(0, 3));

    public static int CalculateStars() => Game.numMistakes switch
    {
        0 => 3,
        <= 2 => 2,
        <= 4 => 1,
        _ => 0,
    };

    public void Show() => Node.Show();

    public void Hide() => Node.Hide();

    public void RecalculateStars()
    {
        Game.numStars = CalculateStars();
        // Compared before Fill overwrites the old count, so the plate wobbles only on a loss.
        if (Game.numStars < _stars.Filled)
            Node.Wobble(6, 0.5f);
        _stars.Fill(Game.numStars);
    }
}
