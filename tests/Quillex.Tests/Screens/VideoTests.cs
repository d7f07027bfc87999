/*
 * Checks the lesson grid, the streaming player opened from it and the plain film player.
 * LessonServer is a fixture shared by the class and serves the clips, so playback runs through
 * real streams and decoders. Open starts a guest game with a given language and video address and
 * goes to the videos scene. From there tests tap tiles, let game time pass and compare the
 * player's clock, sound and reported events. After closing or reaching the end, no decoder may
 * remain.
 */
using Quillex.Catalogue;
using Quillex.Foundation.Config;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Videos;
using Quillex.Tests.Analytics;
using Quillex.Tools.Driving;
using Quillex.Widgets;

namespace Quillex.Tests.Screens;

public sealed class VideoTests(LessonServer server) : IClassFixture<LessonServer>
{
    [Theory]
    [InlineData(LanguageType.English, "Lesson 1", false)]
    [InlineData(LanguageType.Hebrew, "1 שיעור", true)]
    [InlineData(LanguageType.Arabic, "1 درس", true)]
    public void TheGridStartsOnTheReadingSideAndNamesEachLesson(LanguageType language, string firstNumber, bool startsAtRight)
    {
        // The address ends in a slash here and has none in other tests; the lesson address below
        // must not get a double slash.
        using var game = Open(language, "https://lessons.example/");
        var controller = game.Find<VideosController>();

        Assert.Equal(30, controller.Views.Count);
        Assert.Equal(firstNumber, controller.Views[0].LessonNumberText.Text);
        // Comparing the first two tiles shows the direction: in a language read from the right,
        // lesson 1 stands right of lesson 2.
        var (first, second) = (controller.Views[0].Node.WorldPosition.X, controller.Views[1].Node.WorldPosition.X);
        Assert.Equal(startsAtRight, first > second);
        // Only Hebrew has its own titles and folder among these rows; Arabic falls back on the
        // English ones.
        var (title, folder) = language == LanguageType.Hebrew
            ? ("היכרות עם ממלכת השחמט", "https://lessons.example/videosHebrew")
            : ("The Kingdom of Chess", "https://lessons.example/videos");
        Assert.Equal(title, controller.Views[0].LessonNameText.Text);
        Assert.Equal(folder + "/1.mp4", VideosController.LessonAddress(1));
    }

    [Theory]
    [InlineData(LanguageType.German, "Lektion 1", "Lektion 30")]
    [InlineData(LanguageType.Hebrew, "1 שיעור", "30 שיעור")]
    public void EveryTileKeepsItsNumberThroughAChangeOfLanguage(LanguageType language, string first, string last)
    {
        using var game = Open(LanguageType.English, "https://lessons.example");
        var views = game.Find<VideosController>().Views;

        CurrentUser.Record.SetLanguage(language);
        // Reloading the texts is what relabels tiles already on screen, without opening the scene
        // again.
        Globals.LoadAllText();

        // View 29 is the last of 30 and must still be lesson 30, so numbers follow the place of a
        // tile.
        Assert.Equal((first, last), (views[0].LessonNumberText.Text, views[29].LessonNumberText.Text));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("https://lessons.example", true)]
    public void TheCoursesOfferTheLessonsOnlyWhereTheyAreSetUp(string folder, bool isOffered)
    {
        using var game = new TestGame(new GameOptions { Settings = new AppSettings { VideoFolderUrl = folder } });
        game.BecomeGuest();
        game.OpenScene(Scenes.courses);
        game.Wait(0.1f);

        Assert.Equal(isOffered, game.Reachable("Videos") is not null);
        // The other course button shows that the scene is up, so a missing "Videos" is not just a
        // scene that failed to appear.
        Assert.NotNull(game.Reachable("PlayChess"));
    }

    [Fact]
    public void ALessonStreamsWithItsSoundAndCanBePausedSeekedTunedAndClosed()
    {
        RecordingServices? services = null;
        // The callback runs while the game is being created, so services is set by the time Open
        // returns.
        using var game = Open(LanguageType.English, server.Address, host => services = RecordingServices.ProvidedTo(host));
        game.Press("lesson");
        var player = game.Find<VideosController>().Player!.Player;
        game.WaitUntil(() => player.IsPrepared, "the lesson to be prepared");
        Assert.Contains("Video Start {Video Number: 1}", string.Join('\n', services!.Take()));
        Assert.True(player.IsPlaying);
        Assert.Equal(LessonServer.ClipSeconds, player.Length, 0.2);
        Assert.True(player.Screen.HasPixels);

        game.Wait(1);
        Assert.Equal(1, player.Time, 0.1);
        var sound = game.Host.Audio.Streams.Single();
        // One second of stereo sound at 44100 samples per channel.
        Assert.True(sound.SamplesWritten >= 44100 * 2, $"{sound.SamplesWritten} samples of sound");
        Assert.True(sound.Peak > 3000, "the tone is heard");

        game.Press("pause");
        // A paused player must hold its time exactly, with no tolerance, and its sound must pause
        // with it.
        var paused = player.Time;
        game.Wait(0.5f);
        Assert.Equal(paused, player.Time);
        Assert.True(sound.IsPaused);

        // A tap lands on the middle of the slider, hence half the length.
        game.Tap(game.Reachable("seek")!);
        Assert.Equal(LessonServer.ClipSeconds / 2, player.Time, 0.3);
        game.Press("speed");
        game.Press("speed");
        // Two presses take the speed from normal to one and a half.
        Assert.Equal(1.5f, player.Speed);
        game.Press("play");
        var from = player.Time;
        game.Wait(0.6f);
        // 0.6 seconds at a speed of 1.5 advance the lesson by 0.9.
        Assert.Equal(from + 0.9, player.Time, 0.1);

        game.Press("pause");
        // Worked out while paused, so that the time cannot move before closing. The cast cuts off
        // the fraction, as the reported whole percentage must match exactly.
        var watched = (int)(player.Time / player.Length * 100);
        game.Press("close video");
        Assert.Contains($"Video Complete {{Video Number: 1, Watched Percentage: {watched}}}", string.Join('\n', services.Take()));
        Assert.True(sound.IsDisposed);
        Assert.False(game.Reachable("video player") is not null);
        Assert.Empty(LessonServer.DecodersLeftAfterASecond());
    }

    [Fact]
    public void ALessonPlaysToItsEndAndThenStartsAgain()
    {
        using var game = Open(LanguageType.English, server.Address);
        game.Press("lesson");
        var player = game.Find<VideosController>().Player!.Player;
        game.WaitUntil(() => player.HasEnded, "the lesson to end");
        Assert.Equal(player.Length, player.Time);
        Assert.False(player.IsPlaying);
        // The decoder goes at the end of the film already, not only on closing, so playing again
        // needs a new one.
        Assert.Empty(LessonServer.DecodersLeftAfterASecond());

        game.Press("play");
        game.Wait(0.5f);
        // Half a second after the press the clock reads 0.5, which shows that it began again from
        // zero.
        Assert.Equal(0.5, player.Time, 0.1);
    }

    [Fact]
    public void ThePlainPlayerLiftsItsCoverOnceReadyAndPlaysPausesAndSeeks()
    {
        using var game = Open(LanguageType.English, server.Address);
        var screen = new LivePicture();
        var video = new VideoPlayer(screen);
        var (play, pause) = (Ui.IconButton(Icons.Play, Palette.Go, null).Named("film play"), Ui.IconButton(Icons.Pause, Palette.Warm, null).Named("film pause"));
        var (seek, cover) = (Ui.Slider("film seek", 400), new Node("film cover"));
        // The player is put together by hand from its parts. Play and pause share one place, so
        // only one of them may be active at a time.
        var player = new EnhancedVideoPlayer(video, play, pause, seek, cover);
        Scene.Active.Canvas.Add(player.Having(video).Sized(640, 480).OnLayer(SortingLayers.Dialogs)
            .With(screen.Sized(640, 360), play.At(-200, -200), pause.At(-200, -200), seek.At(100, -200), cover.Fill()));
        game.Wait(0.1f);

        player.Play(VideosController.LessonAddress(1));
        game.WaitUntil(() => video.IsPlaying, "the film to play");
        Assert.Equal((false, true, false), (cover.Active, pause.Node.Active, play.Node.Active));
        // The slider's range becomes the length in seconds, so setting its value to 1 below seeks
        // to the first second.
        Assert.Equal(LessonServer.ClipSeconds, seek.Max, 0.2);

        game.Press("film pause");
        Assert.Equal((false, true), (video.IsPlaying, play.Node.Active));
        seek.Value = 1;
        Assert.Equal(1, video.Time, 0.05);
        game.Press("film play");
        game.Wait(0.5f);
        // While playing, the slider follows the clock without seeking by hand.
        Assert.Equal(video.Time, seek.Value, 0.05);
    }

    /// <summary>Lesson 2 is noise, lesson 3 a recording that a server without range requests cannot stream, lesson 4 is missing.</summary>
    [Theory]
    [InlineData("", 0, VideoTexts.NotSetUp)]
    [InlineData("server", 1, VideoTexts.CannotRead)]
    [InlineData("server", 2, VideoTexts.CannotRead)]
    [InlineData("server", 3, VideoTexts.CannotRead)]
    [InlineData("nobody", 0, VideoTexts.NoConnection)]
    [InlineData("no ffmpeg", 0, VideoTexts.NoPlayer)]
    public void ALessonThatCannotPlaySaysWhyAndReportsNothingWatched(string folder, int index, string problem)
    {
        RecordingServices? services = null;
        // PATH belongs to the whole process, so it is kept here and put back in the finally block
        // even when a check fails.
        var path = System.Environment.GetEnvironmentVariable("PATH");
        using var empty = new TempFolder();
        try
        {
            // With an empty folder as the only search path, no ffmpeg can be found. This must be
            // in place before the lesson is opened.
            if (folder == "no ffmpeg")
                System.Environment.SetEnvironmentVariable("PATH", empty.Path);
            // Both "server" and "no ffmpeg" get the working address, so in the latter case only
            // the missing program can be the cause. "nobody" points to a local port where nothing
            // listens.
            var address = folder switch
            {
                "" => "",
                "nobody" => $"http://127.0.0.1:{LessonServer.FreePort()}",
                _ => server.Address,
            };
            using var game = Open(LanguageType.English, address, host => services = RecordingServices.ProvidedTo(host));
            var controller = game.Find<VideosController>();
            game.Tap(controller.Views[index].Button);
            game.WaitUntil(() => controller.Player!.Message.Length > 0, "a message");

            Assert.Equal(Globals.Translate(problem), controller.Player!.Message);
            // A lesson that failed offers no play button, yet it can still be closed.
            Assert.Null(game.Reachable("play"));
            game.Press("close video");
            // Tiles count from zero and lessons from one, so index 3 is reported as video 4. A
            // failed lesson still reports its completion, at 0 percent.
            Assert.Contains($"Video Complete {{Video Number: {index + 1}, Watched Percentage: 0}}", string.Join('\n', services!.Take()));
            Assert.Equal(Scenes.videos, game.SceneName);
            game.Press("back");
            game.WaitForScene(Scenes.courses);
        }
        finally
        {
            System.Environment.SetEnvironmentVariable("PATH", path);
        }
    }

    /// <summary>
    /// The language is set before the scene opens, so the grid is built in it from the start. The
    /// caller owns the returned game and must dispose it.
    /// </summary>
    private static TestGame Open(LanguageType language, string folder, Action<HeadlessHost>? prepare = null)
    {
        var game = new TestGame(new GameOptions { Settings = new AppSettings { VideoFolderUrl = folder }, Prepare = prepare });
        game.BecomeGuest(language);
        game.OpenScene(Scenes.videos);
        game.Wait(0.1f);
        return game;
    }
}
