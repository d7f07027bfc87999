using Quillex.Catalogue;
using Quillex.Foundation.Analytics;
using Quillex.Foundation.Config;

namespace Quillex.Screens.Videos;

/// <summary>The video lessons: a grid of thirty tiles, and a panel over it that plays the chosen lesson.</summary>
public sealed class VideosController(
    Node videosContainer,
    Grid videoViewGrid,
    Func<VideoView> videoView,
    Node videoPanel,
    Node videoContainer,
    Label videoTitle) : Component
{
    /// <summary>The packaged folder of the thumbnails, one per lesson, named by the lesson's number.</summary>
    public const string thumbnailsResource = "lessons";

    private VideoPlayerControl? _videoManager;
    private int _openedVideoIndex;

    public static IReadOnlyList<VideoName> VideoNames { get; } =
    [
        new("היכרות עם ממלכת השחמט", "The Kingdom of Chess"),
        new("סיפור נסיך שחור נסיך לבן", "The Story of the Black and White Prince"),
        new("היכרות עם לוח השחמט", "The Chess Board"),
        new("הכרות עם הכלים", "The Chess Pieces"),
        new("עמדת המוצא", "Starting Position"),
        new("חזרה על עמדת המוצא", "A Review of the Starting Position"),
        new("צריח", "Rook"),
        new("רץ", "Bishop"),
        new("מלכה", "Queen"),
        new("המלכה והרגלים", "The Queen and the Pawns"),
        new("פרש", "Knight"),
        new("מי הכלי הכי מהיר", "Who is the Fastest Piece?"),
        new("חייל רגלי", "Pawn"),
        new("מסעו של הרגלי", "The Pawn's Double Step"),
        new("הכתרת רגלי", "Pawn Promotion"),
        new("הצריח והרגלים", "The Rook and the Pawns"),
        new("מלך", "King"),
        new("שווי הכלים", "The Pieces' Value"),
        new("חידון שווי הכלים", "A Review of the Pieces' Value"),
        new("שח למלך", "Checking the King"),
        new("הגנה מפני שח למלך", "Escape from Check"),
        new("מט", "Checkmate"),
        new("הצרחה", "Castling"),
        new("משבצות בטוחות", "Safe Squares"),
        new("איום כפול", "Double Attack"),
        new("ריתוק", "Pin"),
        new("כתובת המשבצת", "The Chess Language"),
        new("חידון כתובת המשבצת", "Chess Language Quiz"),
        new("פט", "Stalemate and Draw"),
        new("כיצד מתחילים משחק", "How to Start a Chess Game"),
    ];

    /// <summary>The address of the web storage that holds the lesson files, without a trailing "/"; empty when none is set.</summary>
    public static string VideoFolderUrl => Configuration.Settings.VideoFolderUrl.TrimEnd('/');

    /// <summary>Whether the lessons can be asked for at all; the courses screen offers them only then.</summary>
    public static bool IsSetUp => VideoFolderUrl.Length > 0;

    public IReadOnlyList<VideoView> Views { get; private set; } = [];

    /// <summary>The player of the lesson being shown, if one is.</summary>
    public VideoPlayerControl? Player => _videoManager;

    /// <summary>Where the lessons in the user's language lie.</summary>
    public static string FolderAddress() =>
        VideoFolderUrl + "/" + (Globals.UserLanguage() == LanguageType.Hebrew ? "videosHebrew" : "videos");

    public static string LessonAddress(int lessonNumber) => $"{FolderAddress()}/{lessonNumber}.mp4";

    public static string LessonTitle(int videoIndex) =>
        Globals.UserLanguage() == LanguageType.Hebrew ? VideoNames[videoIndex].Hebrew : VideoNames[videoIndex].English;

    public void OpenVideo(int videoIndex, string videoName, string videoUrl)
    {
        _openedVideoIndex = videoIndex;
        AnalyticsTracker.TrackVideoStart(videoIndex);
        _videoManager?.Node.Destroy();
        _videoManager = videoContainer.Add(VideoPlayerControl.Create());
        Globals.AdjustText(videoTitle, videoName, Globals.UserLanguage(), changeEnglishFont: true);
        videoPanel.Show();
        if (!IsSetUp)
            _videoManager.ShowProblem(VideoTexts.NotSetUp);
        else
            _videoManager.LoadAndPlay(videoUrl);
    }

    /// <summary>Reports the share of the lesson that was watched: 0 for one that never got ready.</summary>
    public void CloseVideo()
    {
        var watched = 0;
        if (_videoManager?.Player is { IsPrepared: true, Length: > 0 } player)
            watched = (int)(player.Time / player.Length * 100);
        AnalyticsTracker.TrackVideoComplete(_openedVideoIndex, watched);
        videoPanel.Hide();
        _videoManager?.Node.Destroy();
        _videoManager = null;
    }

    public void OpenCourses() => Scene.Load(Scenes.courses);

    protected override void OnFirstFrame()
    {
        videoViewGrid.StartsAtRight = Globals.IsRtlLanguage();
        List<VideoView> views = [];
        for (var i = 0; i < VideoNames.Count; i++)
            views.Add(videosContainer.Add(videoView()));
        videoViewGrid.Arrange();
        Globals.LoadAllText();

        var thumbnails = Thumbnails();
        if (thumbnails.Count < VideoNames.Count)
            AppLogger.LogError($"[VideosController] - {thumbnails.Count} thumbnails for {VideoNames.Count} lessons in \"{thumbnailsResource}\"");

        for (var i = 0; i < views.Count; i++)
        {
            if (i >= thumbnails.Count)
            {
                views[i].Node.Hide();
                continue;
            }

            var (index, title) = (i, LessonTitle(i));
            views[i].Init(i + 1, title, thumbnails[i], () => OpenVideo(index, title, LessonAddress(index + 1)));
        }

        Views = views;
    }

    /// <summary>The thumbnails in lesson order: their files are named 1, 2, … after the lessons.</summary>
    private static List<Sprite> Thumbnails()
    {
        var folder = Content.PathOf("art/" + thumbnailsResource);
        if (!Directory.Exists(folder))
            return [];

        return [.. Directory.EnumerateFiles(folder, "*.svg")
            .Select(Path.GetFileNameWithoutExtension)
            .Select(name => int.TryParse(name, out var number) ? number : int.MaxValue)
            .Where(number => number != int.MaxValue)
            .Order()
            .Select(number => new Sprite($"{thumbnailsResource}/{number}"))];
    }
}
