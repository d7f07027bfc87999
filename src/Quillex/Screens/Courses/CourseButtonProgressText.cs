namespace Quillex.Screens.Courses;

/// <summary>Writes how much of one course is done on the label of its own node.</summary>
public sealed class CourseButtonProgressText : Component
{
    public int numCourse;

    protected override void OnFirstFrame() => Node.Get<Label>()?.Text = CourseButton.Progress(numCourse);
}
