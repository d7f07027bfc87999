namespace Quillex.Screens.Videos;

/// <summary>The keys of the video screen's words in the translations.</summary>
public static class VideoTexts
{
    public const string Lesson = "lesson";

    /// <summary>No address of the recordings is set.</summary>
    public const string NotSetUp = "VideoNotSetUp";

    /// <summary>ffmpeg is missing.</summary>
    public const string NoPlayer = "VideoNoPlayer";

    /// <summary>The file is missing or broken, or the connection failed.</summary>
    public const string CannotPlay = "VideoCannotPlay";

    public const string Loading = "VideoLoading";
}
