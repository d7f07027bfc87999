using Quillex.Catalogue;

namespace Quillex.Play.Hud;

/// <summary>Keeps a score, its goal, and the stars that their ratio is worth.</summary>
public sealed class PointsSlider : Component
{
    public float value, maxValue, speed;
    public int numStars;

    public void UpdateSlider(float points) => value = points;

    public void UpdateMaxSlider(float goal) => (maxValue, numStars) = (goal, Globals.CalculateStars(value / goal));

    public void Reset(float goal, float newSpeed) => (maxValue, speed, numStars) = (goal, newSpeed, 0);

    // Nothing of this slider is drawn, so there is nothing to set up or to paint again.
    public void InitSlider() { }

    public void UpdateSprites() { }

    public void AddStar() { }
}
