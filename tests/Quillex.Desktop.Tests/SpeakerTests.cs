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
        var left = Record(speaker =>
        {
            var music = speaker.Play(new AudioClip("music/lobby"), 1, 1, loops: true);
            Frames(speaker, 40);
            music.Stop();
            Assert.True(music.HasEnded);
            Frames(speaker, 30);
        });

        var end = Array.FindLastIndex(left, sample => sample != 0);
        Assert.True(end > 20 * Window, "the music did not play");

        // Cut off, the music would be as loud in its last hundredth of a second as a tenth of a second before.
        Assert.True(Loudness(left, end - Window) < Loudness(left, end - 10 * Window) / 4);
        Assert.InRange(Math.Abs((int)left[end]), 0, 300);
    }

    [Fact]
    public void AOneOffSoundIsHeardWholeAndThenLetGo()
    {
        short[] clip = [];
        IVoice? voice = null;
        var left = Record(speaker =>
        {
            clip = Decoded("effects/take-piece");
            voice = speaker.Play(new AudioClip("effects/take-piece"), 1, 1, loops: false);
            Frames(speaker, 40);
        });

        Assert.Equal(Heard(clip), Heard(left));
        Assert.True(voice!.HasEnded);
    }

    [Fact]
    public void ASoundPausedWhilePlayingGoesOnFromItsPlace()
    {
        short[] clip = [];
        var left = Record(speaker =>
        {
            clip = Decoded("effects/level-finish");
            var voice = speaker.Play(new AudioClip("effects/level-finish"), 1, 1, loops: false);
            Frames(speaker, 30);
            voice.IsPaused = true;
            Frames(speaker, 30);
            Assert.False(voice.HasEnded);
            voice.IsPaused = false;
            Frames(speaker, 200);
        });

        // Heard until the pause, then a rest, then the rest of the clip: no sample lost or played twice.
        var first = Array.FindIndex(left, sample => sample != 0);
        var rest = Enumerable.Range(first, left.Length - first).First(i => left.Skip(i).Take(20 * Window).All(sample => sample == 0));
        Assert.InRange(rest - first, 10 * Window, 80 * Window);
        Assert.Equal(Heard(clip), Heard(left));
    }

    [Fact]
    public void AFilmsSoundIsHeardFromItsFirstSampleThoughWrittenWhilePaused()
    {
        // A rising saw: any sample lost, doubled or moved shows.
        var written = Enumerable.Range(0, Rate / 2).Select(i => (short)((i % 400 + 1) * 50)).ToArray();
        var left = Record(speaker =>
        {
            using var film = speaker.OpenStream(Rate, 1);
            film.IsPaused = true;
            film.Write(written);
            Frames(speaker, 10);
            film.IsPaused = false;
            Frames(speaker, 50);
        });

        Assert.Equal(written, Heard(left));
    }

    public void Dispose() => File.Delete(_recording);

    /// <summary>The left channel of what the loudspeaker played while <paramref name="play"/> ran.</summary>
    private short[] Record(Action<SpeakerAudio> play)
    {
        using (new HeadlessHost(Repository.Content))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
            SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, _recording);
            using (var speaker = SpeakerAudio.TryOpen() ?? throw new InvalidOperationException(SDL_GetError()))
                play(speaker);
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
        }

        return Left(File.ReadAllBytes(_recording));
    }

    private static short[] Decoded(string name) =>
        DecodedClip.Read(new AudioClip(name).Path)!.Samples is var samples && samples.Length > 0 ? samples : throw new InvalidDataException(name);

    /// <summary>Every sample that is not silence, in order: what was heard, with the rests before, between and after left out.</summary>
    private static short[] Heard(short[] samples)
    {
        var heard = samples.Where(sample => sample != 0).ToArray();
        Assert.True(heard.Length > 0, "the recording is silent");
        return heard;
    }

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
