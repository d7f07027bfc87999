using Quillex.Desktop.Sound;
using Quillex.Runtime.Audio;
using Quillex.Runtime.Hosting;
using Quillex.Tools;
using static SDL.SDL3;

namespace Quillex.Desktop.Tests;

/// <summary>The loudspeaker, played by SDL's disk driver into a file of 16-bit stereo samples.</summary>
public sealed class SpeakerTests : IDisposable
{
    private const int Rate = 44100, Window = Rate / 100;
    private readonly string _recording = Path.GetTempFileName();

    [Fact]
    public void AMusicStoppedWhilePlayingFadesOutInsteadOfEndingInAClick()
    {
        using (var host = new HeadlessHost(Repository.Content))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
            SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, _recording);
            using (var speaker = SpeakerAudio.TryOpen() ?? throw new InvalidOperationException(SDL_GetError()))
            {
                var music = speaker.Play(new AudioClip("music/lobby"), 1, 1, loops: true);
                Frames(speaker, 40);
                music.Stop();
                Assert.True(music.HasEnded);
                Frames(speaker, 30);
            }

            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
        }

        var left = Left(File.ReadAllBytes(_recording));
        var end = Array.FindLastIndex(left, sample => sample != 0);
        Assert.True(end > 20 * Window, "the music did not play");

        // Cut off, the music would be as loud in its last hundredth of a second as a tenth of a second before.
        Assert.True(Loudness(left, end - Window) < Loudness(left, end - 10 * Window) / 4);
        Assert.InRange(Math.Abs((int)left[end]), 0, 300);
    }

    public void Dispose() => File.Delete(_recording);

    private static void Frames(SpeakerAudio speaker, int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            speaker.Pump();
            Thread.Sleep(16);
        }
    }

    private static short[] Left(byte[] recording)
    {
        var samples = new short[recording.Length / 4];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BitConverter.ToInt16(recording, i * 4);
        return samples;
    }

    private static double Loudness(short[] samples, int from) =>
        Math.Sqrt(samples.Skip(Math.Max(from, 0)).Take(Window).Average(sample => (double)sample * sample));
}
