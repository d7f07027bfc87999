using Quillex.Progress;
using Quillex.Widgets;

namespace Quillex.Screens.Courses;

/// <summary>Fills the bar of its own node with how much of one course is done.</summary>
public sealed class CourseButtonProgress : Component
{
    public int numCourse;

    protected override void OnFirstFrame() => Node.Get<ProgressBar>()?.Fraction = CurrentUser.Record.GetRatingPercentage(numCourse);
}
