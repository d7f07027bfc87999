using Quillex.Catalogue;

namespace Quillex.Screens.Videos;

/// <summary>One tile of the lesson grid: thumbnail, "lesson" and its number, and the title.</summary>
public sealed class VideoView(Label lessonNumberText, Label lessonNameText, Button button, Picture thumbnailImage, Node playImage) : Component
{
    private int _lessonNumber;

    public Label LessonNumberText => lessonNumberText;

    public Label LessonNameText => lessonNameText;

    public Button Button => button;

    public Picture ThumbnailImage => thumbnailImage;

    public void Init(int lessonNumber, string lessonName, Sprite thumbnail, Action onClick)
    {
        // The number text holds the word "lesson" in the user's language until now.
        _lessonNumber = lessonNumber;
        ShowNumber(lessonNumberText.Text);
        Globals.AdjustText(lessonNameText, lessonName, Globals.UserLanguage(), changeEnglishFont: true);
        thumbnailImage.Sprite = thumbnail;
        playImage.Show();
        button.Clicked += onClick;
        Globals.textLoaded += OnTextLoaded;
    }

    protected override void OnDestroyed()
    {
        Globals.textLoaded -= OnTextLoaded;
        button.RemoveAllListeners();
    }

    // The number is not part of any translation, so a change of language puts the word in front of it again.
    private void OnTextLoaded() => ShowNumber(Globals.Translate(VideoTexts.Lesson));

    private void ShowNumber(string word) => Globals.AdjustText(lessonNumberText,
        Globals.IsRtlLanguage() ? $"{_lessonNumber} {word}" : $"{word} {_lessonNumber}", Globals.UserLanguage());
}
