/*
 * Photographs the lesson screen against a temporary folder that holds at most one clip, then
 * against an empty folder setting. MakeClip renders the clip with ffmpeg, and Open starts a fresh
 * guest game whose settings point at the given address. The playing lesson is skipped without a
 * clip or in Hebrew, but the other pictures are still taken. The temporary folder is deleted even
 * when a step throws.
 */
using System.Diagnostics;
using Quillex.Foundation.Config;
using Quillex.Foundation.Utils;
using Quillex.Screens.Videos;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>The lesson grid, a lesson playing from a clip made for the picture, a missing lesson, and lessons that are not set up.</summary>
public sealed class VideoShots : IShotSet
{
    public void Take(Studio studio)
    {
        var folder = Directory.CreateTempSubdirectory("quillex-lessons-");
        try
        {
            var hasClip = MakeClip(Path.Combine(Directory.CreateDirectory(Path.Combine(folder.FullName, "videos")).FullName, "1.mp4"));
            // The block ends this game before the second one starts, and both are disposed before
            // the finally clause deletes the folder they may be reading.
            using (var game = Open(studio, new Uri(folder.FullName).AbsoluteUri))
            {
                studio.Shoot(game, "videos");
                if (hasClip && studio.Language != Catalogue.LanguageType.Hebrew)
                {
                    game.Tap(game.Find<VideosController>().Views[0].Button);
                    // While there is no player yet, the comparison with null is false and the wait
                    // goes on. Pausing just after the first of the clip's four seconds keeps the
                    // picture from moving on while Shoot lets the screen settle.
                    game.WaitUntil(() => game.Find<VideosController>().Player?.Player.Time > 1, "the lesson to play");
                    game.Press("pause");
                    studio.Shoot(game, "video-lesson");
                    game.Press("close video");
                }

                // Only the first lesson is in the folder.
                game.Tap(game.Find<VideosController>().Views[4].Button);
                game.WaitUntil(() => game.Find<VideosController>().Player?.Message.Length > 0, "the lesson to be found missing");
                studio.Shoot(game, "video-cannot-read");
            }

            using var unset = Open(studio, "");
            unset.Tap(unset.Find<VideosController>().Views[4].Button);
            studio.Shoot(unset, "video-not-set-up");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static GameDriver Open(Studio studio, string videoFolder)
    {
        var game = studio.StartAsGuest(new GameOptions { Settings = new AppSettings { VideoFolderUrl = videoFolder } });
        game.OpenScene(Scenes.videos);
        game.Wait(0.2f);
        return game;
    }

    /// <summary>A few seconds of ffmpeg's test picture and a tone; false where ffmpeg is missing.</summary>
    private static bool MakeClip(string path)
    {
        try
        {
            using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg",
            [
                "-loglevel", "error", "-y", "-f", "lavfi", "-i", "testsrc2=size=640x360:rate=25:duration=4",
                "-f", "lavfi", "-i", "sine=frequency=440:duration=4", "-c:v", "libx264", "-pix_fmt", "yuv420p", "-c:a", "aac", "-shortest", path,
            ]))!;
            // The exit code can be read only once the process has ended; anything but zero counts
            // as no clip.
            ffmpeg.WaitForExit();
            return ffmpeg.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, so a machine without
            // ffmpeg loses one picture and not the whole set.
            return false;
        }
    }
}
