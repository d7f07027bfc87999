using Quillex.Progress;
namespace Quillex.Screens.WorldMap;

/// <summary>A bar that grows to the share of all stars the child has, with the rating beside it.</summary>
public sealed class RatingBarController(Node ratingBarFill, Node container, Label ratingText) : Component
{
    private const float SmallestShare = 0.2f;

    protected override void OnEnabled()
    {
        var user = GameState.CurrentSave;
        var rating = user?.GetRating() ?? 0;
        ratingBarFill.Sized(0, ratingBarFill.Size.Y);
        ratingText.Text = $"{rating}";
        if (rating == 0)
            return;

        var width = Math.Max(user!.GetGeneralRatingPercentage(), SmallestShare) * container.Size.X;
        var height = ratingBarFill.Size.Y;
        ratingBarFill.Tween("Width", 1, Ease.OutCubic, t => ratingBarFill.Sized(width * t, height));
        ratingText.Text = $"{rating}";
    }
}
