using Quillex.Catalogue;

namespace Quillex.Screens.Videos;

/// <summary>One tile of the lesson grid: thumbnail, "lesson" and its number, and the title.</summary>
public sealed class VideoView(Label lessonNumberText, Label lessonNameText, Button button, Picture thumbnailImage, Node playImage) : Component
{
    public Label LessonNumberText => lessonNumberText;

    public Label LessonNameText => lessonNameText;

    public Button Button => button;

    public Picture ThumbnailImage => thumbnailImage;

    public void Init(int lessonNumber, string lessonName, Sprite thumbnail, Action onClick)
    {
        // The number text holds the word "lesson" in the user's language until now.
        var word = lessonNumberText.Text;
        lessonNumberText.Text = Globals.IsRtlLanguage() ? $"{lessonNumber} {word}" : $"{word} {lessonNumber}";
        Globals.AdjustText(lessonNameText, lessonName, Globals.UserLanguage(), changeEnglishFont: true);
        thumbnailImage.Sprite = thumbnail;
        playImage.Show();
        button.Clicked += onClick;
    }

    protected override void OnDestroyed() => button.RemoveAllListeners();
}
