using System.Numerics;
using Quillex.Catalogue;
using Quillex.Desktop.Sound;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Runtime.Audio;
using Quillex.Runtime.Hosting;
using Quillex.Runtime.Scenes;
using Quillex.Runtime.Storage;
using Quillex.Tools;
using Quillex.Tools.Benchmarks;
using Quillex.Tools.Driving;

namespace Quillex.Desktop.Tests;

/// <summary>
/// A level played by pointer in the real window, with SDL's disk driver for a loudspeaker: what the child hears,
/// not only what the game asked to be played.
/// </summary>
public sealed class SoundInWindowTests : IDisposable
{
    // A twentieth of a second, long enough that no other sound resembles it by chance.
    private const int Stretch = 2205;
    // 16-bit stereo at the device's rate.
    private const int RecordedBytesASecond = 44100 * 2 * sizeof(short);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("quillex-sound-").FullName;
    private readonly string _recording = Path.GetTempFileName();

    [Fact]
    public void TakingAStrawberryWithTheRookIsHeard()
    {
        var (stone, start, rook, strawberry) = SeedGuestBeforeTheSecondLevel();
        var drag = Clip("effects/drag");
        var take = Clip("hits/squish");

        var framebuffer = Directory.CreateTempSubdirectory("quillex-sound-screen-").FullName;
        try
        {
            using var display = VirtualScreen.Start(framebufferFolder: framebuffer);
            using var game = new WindowedGame(display.Name, _dataFolder, soundRecording: _recording);
            // The guest last played world 1, so the game opens on its map.
            Assert.True(game.WaitForScreen(Scenes.map), "the map did not open");

            // The map may still be gliding to its stone when it first takes input; a click lost to that is sent again.
            var opened = false;
            for (var attempt = 0; attempt < 4 && !opened; attempt++)
            {
                display.Click(stone.X, stone.Y);
                opened = Wait.Until(() => game.Preference(PrefKeys.LastLoadedLevel) == "1", seconds: 5);
            }

            Assert.True(opened, "the second stone did not open its level");
            Assert.True(game.WaitForScreen(Scenes.game), "the level did not open");

            // The demonstration moves without end, but only a little at a time; the board that replaces it changes
            // most of the screen.
            var demonstration = ScreenPicture.Read(framebuffer);
            var started = false;
            for (var attempt = 0; attempt < 4 && !started; attempt++)
            {
                display.Click(start.X, start.Y);
                started = Wait.Until(() => ScreenPicture.Read(framebuffer) is var now && now.SameAs(demonstration, now.Width, now.Height) < 0.8, seconds: 5);
            }

            Assert.True(started, "the level did not start");

            // The board takes moves once its pieces have landed; a drag sent while they still pop in is sent again,
            // and the lift is heard either way.
            var taken = false;
            for (var attempt = 0; attempt < 4 && !taken; attempt++)
            {
                display.Run("xdotool", "mousemove", $"{rook.X}", $"{rook.Y}");
                display.Run("xdotool", "mousedown", "1");
                // Held a moment before it moves, so that the lift's sound has played out before the drop's begins.
                Thread.Sleep(600);
                for (var step = 1; step <= 6; step++)
                    display.Run("xdotool", "mousemove", $"{rook.X + (strawberry.X - rook.X) * step / 6}", $"{rook.Y + (strawberry.Y - rook.Y) * step / 6}");
                display.Run("xdotool", "mouseup", "1");

                // The device writes what it plays as it plays it: a second and a half more holds the drop and the take.
                var dropped = new FileInfo(_recording).Length;
                Assert.True(Wait.Until(() => new FileInfo(_recording).Length >= dropped + 3 * RecordedBytesASecond / 2, seconds: 10), "the loudspeaker stopped");
                taken = Contains(Left(Recorded()), take);
            }

            Assert.Equal(0, game.Close());
            Assert.Equal("", game.Errors);
        }
        finally
        {
            Directory.Delete(framebuffer, recursive: true);
        }

        var left = Left(Recorded());
        Assert.True(Contains(left, drag), "the lift of the rook was not heard");
        Assert.True(Contains(left, take), "the strawberry taken was not heard");
    }

    private byte[] Recorded()
    {
        using var file = new FileStream(_recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        file.CopyTo(copy);
        return copy.ToArray();
    }

    public void Dispose()
    {
        Directory.Delete(_dataFolder, recursive: true);
        File.Delete(_recording);
    }

    /// <summary>
    /// A guest with music off, so that nothing but the effects is heard, who has won the first level; and where, in a
    /// window of 1280 × 720, the second level's stone, its demonstration's start button and its rook and strawberry lie.
    /// </summary>
    private ((int X, int Y) Stone, (int X, int Y) Start, (int X, int Y) Rook, (int X, int Y) Strawberry) SeedGuestBeforeTheSecondLevel()
    {
        using var game = new GameDriver(new GameOptions { DataFolder = _dataFolder });
        game.BecomeGuest();
        CurrentUser.Record.worlds[0].packages[0].test = 3;
        CurrentUser.Record.musicOn = false;
        SaveLoad.Save(onlyLocally: true);

        Preferences.Current.Set(PrefKeys.NumWorld, 0);
        game.OpenScene(Scenes.map);
        game.Wait(3);
        var stone = Pixel(game.Reachable("level 2")!.WorldBounds.Center);
        game.Press("level 2");
        game.WaitUntil(() => game.Reachable("start") is not null, "the demonstration");
        var start = Pixel(game.Reachable("start")!.WorldBounds.Center);
        game.PassDemonstration();
        game.WaitForTurn();
        Assert.Equal("4/1*1*/4/R*2", game.Placement);

        // As it would stand after the first level, so that the window's game shows when it opens the second.
        Preferences.Current.Set(PrefKeys.LastLoadedLevel, 0);
        Preferences.Current.Save();
        return (stone, start, Pixel(GameDriver.PointOf("a1")), Pixel(GameDriver.PointOf("b1")));
    }

    private static (int X, int Y) Pixel(Vector2 worldPoint) => Viewport.ToPixels(worldPoint) is var pixel ? ((int)pixel.X, (int)pixel.Y) : default;

    /// <summary>The loudest stretch of a clip: the part least covered by whatever sounds with it.</summary>
    private static short[] Clip(string name)
    {
        using var host = new HeadlessHost(Repository.Content);
        var samples = DecodedClip.Read(new AudioClip(name).Path)!.Samples;
        var loudest = Enumerable.Range(0, Math.Max(samples.Length - Stretch, 0) / 100 + 1).Select(step => step * 100)
            .MaxBy(from => Energy(samples.AsSpan(from, Math.Min(Stretch, samples.Length - from))));
        return samples[loudest..Math.Min(loudest + Stretch, samples.Length)];
    }

    /// <summary>
    /// Whether the stretch stands somewhere in the recording at its own loudness, though another sound may be mixed
    /// with it: the drop and the take begin together.
    /// </summary>
    private static bool Contains(short[] recording, short[] stretch)
    {
        var own = Energy(stretch);
        for (var at = 0; at + stretch.Length <= recording.Length; at++)
        {
            // Nothing is heard from a silent sample; skipping them keeps the search short.
            if (recording[at] == 0)
                continue;

            var heard = recording.AsSpan(at, stretch.Length);
            double both = 0;
            for (var i = 0; i < stretch.Length; i++)
                both += (double)heard[i] * stretch[i];
            var energy = Energy(heard);
            if (both / Math.Sqrt(own * energy) > 0.98 && energy / own is > 0.8 and < 1.25)
                return true;
        }

        return false;
    }

    private static double Energy(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (var sample in samples)
            sum += (double)sample * sample;
        return sum;
    }

    private static short[] Left(byte[] recording)
    {
        var samples = new short[recording.Length / 4];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BitConverter.ToInt16(recording, i * 4);
        return samples;
    }
}
