using Quillex.Progress;

namespace Quillex.Screens.WorldMap;

/// <summary>Shows the user's rating on the label of its own node.</summary>
public sealed class TrophiesText : Component
{
    protected override void OnFirstFrame() => Node.Get<Label>()?.Text = $"{CurrentUser.Record.GetRating()}";
}
