using Quillex.Catalogue;
using Quillex.Progress;
using Quillex.Widgets;

namespace Quillex.Screens.Courses;

/// <summary>One course's card: its number, title, picture and how much of it is done.</summary>
public sealed class CourseButton(Label number, Label title, Picture image, ProgressBar progressBar, Label progressText, Plate badge) : Component
{
    public Button button => Node.Get<Button>()!;

    public Label ProgressText => progressText;

    public void Init(int index)
    {
        var world = Files.Instance.Worlds[index];
        Node.Name = $"course {index + 1}";
        number.Text = $"{index + 1}";
        title.Node.Name = $"{Globals.TextPrefix}level{index}courses";
        title.Node.Tag = Globals.TextTag;
        image.Sprite = world.Thumbnail;
        badge.Color = world.ThumbnailColor;
        progressBar.Fraction = CurrentUser.Record.GetRatingPercentage(index);
        progressText.Text = Progress(index);
    }

    /// <summary>How many of the course's stars are won, as "done/all" in levels' worth.</summary>
    public static string Progress(int index)
    {
        var all = Globals.GetNumberOfNonBonusLevels(index);
        return $"{(int)MathF.Floor(CurrentUser.Record.GetRatingPercentage(index) * all)}/{all}";
    }
}
