namespace Quillex.Screens.Videos;

/// <summary>The keys of the video screen's words in the translations.</summary>
public static class VideoTexts
{
    public const string Lesson = "lesson";

    /// <summary>No address of the recordings is set.</summary>
    public const string NotSetUp = "VideoNotSetUp";

    /// <summary>ffmpeg is missing.</summary>
    public const string NoPlayer = "VideoNoPlayer";

    /// <summary>The server of the lessons cannot be reached, or the connection broke off.</summary>
    public const string NoConnection = "VideoNoConnection";

    /// <summary>The server or the folder answered, but the lesson is missing or its file cannot be read.</summary>
    public const string CannotRead = "VideoCannotRead";

    public const string Loading = "VideoLoading";
}
