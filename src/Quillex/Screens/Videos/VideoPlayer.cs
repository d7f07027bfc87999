using System.Globalization;
using System.Runtime.InteropServices;
using Quillex.Foundation.Services.Network;

namespace Quillex.Screens.Videos;

/// <summary>
/// The player inside the lesson panel: it streams a lesson through ffmpeg, shows its frames on a picture and plays
/// its sound in step. Its clock is the film's own; while the next frame has not been decoded yet it waits, and the
/// game goes on drawing.
/// </summary>
public sealed class VideoPlayer(LivePicture screen) : Component
{
    public const float SlowestSpeed = 0.5f, FastestSpeed = 2;

    private const int SampleRate = 44100, Channels = 2, LargestWidth = 854, FastestFrameRate = 30;

    // Sound is written this far ahead of the picture, so that the loudspeaker never runs dry between two frames.
    private const double SoundLead = 0.25;

    private const int ReachSeconds = 15;

    // A file whose index follows its pictures can only be read from a server that sends a part of a file on request.
    private const string IndexHint = "if the server does not answer range requests, the file must hold its index before its pictures "
        + "(ffmpeg -movflags +faststart)";

    private LessonSource? _source;
    private MediaFeed? _pictures, _sound;
    private IAudioStream? _speaker;
    private byte[]? _shownFrame;
    private (int Width, int Height) _frameSize;
    private double _frameRate, _picturesFrom, _soundFrom;
    private long _framesTaken, _soundFramesWritten;
    private bool _isWaitingForPictures, _isWaitingForSound, _hasSound;

    /// <summary>Raised once the first frame is there.</summary>
    public event Action? Prepared;

    /// <summary>Raised with the key of the words that tell why the lesson cannot be shown.</summary>
    public event Action<string>? Failed;

    public string Url { get; private set; } = "";

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool HasEnded { get; private set; }

    /// <summary>The key of the words that tell what went wrong, if something did.</summary>
    public string? Problem { get; private set; }

    /// <summary>Where the film is, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>In seconds; 0 until the lesson is prepared.</summary>
    public double Length { get; private set; }

    public LivePicture Screen => screen;

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _speaker?.Volume = field;
        }
    } = 1;

    /// <summary>From half as fast to twice as fast; the sound keeps its pitch.</summary>
    public float Speed
    {
        get;
        set
        {
            var speed = Math.Clamp(value, SlowestSpeed, FastestSpeed);
            if (speed == field)
                return;

            field = speed;
            if (IsPrepared && !HasEnded)
                StartSound(Time);
        }
    } = 1;

    /// <summary>Loads the lesson at this address, and plays it as soon as it is prepared.</summary>
    public void Load(string url)
    {
        Url = url;
        Prepare(url).Forget();
    }

    public void Play()
    {
        if (!IsPrepared || Problem is not null)
            return;

        if (HasEnded)
            Seek(0);
        IsPlaying = true;
        _speaker?.IsPaused = false;
    }

    public void Pause()
    {
        IsPlaying = false;
        _speaker?.IsPaused = true;
    }

    /// <summary>Jumps to a time in seconds; the picture follows as soon as the frame there is decoded.</summary>
    public void Seek(double seconds)
    {
        if (!IsPrepared || Problem is not null)
            return;

        Time = Math.Clamp(seconds, 0, Length);
        HasEnded = false;
        StartPictures(Time);
        StartSound(Time);
    }

    protected override void OnFrame()
    {
        if (!IsPrepared || _pictures is null || Problem is not null)
            return;

        if (!IsPlaying)
        {
            // After a jump while paused, the frame at the new place is still shown.
            if (_framesTaken == 0)
                TakeFramesUntil(_picturesFrom);
            return;
        }

        var target = Math.Min(Time + Clock.Delta * Speed, Length);
        Time = Math.Max(Time, TakeFramesUntil(target));
        WriteSound();
        if (Problem is null && (Time >= Length || (_pictures.IsDry && Time >= Math.Min(NextFrameTime, Length) - 1e-6)))
            End();
    }

    protected override void OnDestroyed() => Stop();

    private double NextFrameTime => _picturesFrom + _framesTaken / _frameRate;

    private async Task Prepare(string url)
    {
        if (LessonSource.Read(url) is not { } source)
        {
            Fail(VideoTexts.CannotRead, $"\"{url}\" is not an address of a lesson");
            return;
        }

        if (!Ffmpeg.IsInstalled)
        {
            Fail(VideoTexts.NoPlayer, "ffmpeg is not installed");
            return;
        }

        var unreachable = await Reach(source);
        if (IsDestroyed)
            return;
        if (unreachable is { } problem)
        {
            Fail(problem.Key, problem.Why);
            return;
        }

        FFMpegCore.IMediaAnalysis analysis;
        try
        {
            analysis = await Task.Run(() => source.AnalyseAsync(Lifetime.Token), Lifetime.Token).Outside();
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (Exception exception)
        {
            Fail(VideoTexts.CannotRead, $"{source} cannot be read: {FirstLine(exception.Message)}");
            return;
        }

        if (IsDestroyed)
            return;

        if (analysis.PrimaryVideoStream is not { Width: > 0 and var sourceWidth, Height: > 0 and var sourceHeight } video
            || analysis.Duration <= TimeSpan.Zero)
        {
            Fail(VideoTexts.CannotRead, $"{source} holds no film");
            return;
        }

        _source = source;
        Length = analysis.Duration.TotalSeconds;
        _hasSound = analysis.PrimaryAudioStream is not null;
        _frameRate = Math.Clamp(video.AverageFrameRate is > 0 and < 1000 ? video.AverageFrameRate : video.RealFrameRate, 1, FastestFrameRate);
        var width = Math.Min(sourceWidth, LargestWidth) & ~1;
        _frameSize = (width, Math.Max((int)Math.Round(width * (double)sourceHeight / sourceWidth) & ~1, 2));
        StartPictures(0);
        StartSound(0);
        _speaker?.IsPaused = true;

        if (!await _pictures!.WaitAsync().Outside() || IsDestroyed)
        {
            if (!IsDestroyed)
                Fail(VideoTexts.CannotRead, $"{source} gave no picture{(source.IsWeb ? $" ({IndexHint})" : "")}: {Reason(_pictures.Failure ?? "it is empty")}");
            return;
        }

        TakeFramesUntil(0);
        IsPrepared = true;
        Prepared?.Invoke();
        Play();
    }

    /// <summary>
    /// Asks the server for the lesson before ffmpeg reads it, so that a lost connection is told apart from a lesson that is
    /// not there: ffmpeg's own complaint does not say which it was. Null when the lesson is there to be read.
    /// </summary>
    private async Task<(string Key, string Why)?> Reach(LessonSource source)
    {
        if (!source.IsWeb)
            return File.Exists(source.ToString()) ? null : (VideoTexts.CannotRead, $"{source} does not exist");

        var reply = await HttpTransport.Send(HttpMethod.Head, source.ToString(), timeoutSeconds: ReachSeconds, token: Lifetime.Token);
        return reply.StatusCode switch
        {
            0 => (VideoTexts.NoConnection, $"{source} cannot be reached: {reply.Error}"),

            // A server that knows no HEAD may still send the file.
            >= 400 and not (405 or 501) => (VideoTexts.CannotRead, $"{source} is not there: {reply.Error}"),
            _ => null,
        };
    }

    private void StartPictures(double from)
    {
        _pictures?.Dispose();
        var rate = _frameRate.ToString("0.###", CultureInfo.InvariantCulture);
        _pictures = MediaFeed.Pictures(_source!, from, _frameSize.Width * _frameSize.Height * 4,
            $"-an -sn -vf fps={rate},scale={_frameSize.Width}:{_frameSize.Height} -pix_fmt rgba -f rawvideo");
        (_picturesFrom, _framesTaken) = (from, 0);
    }

    private void StartSound(double from)
    {
        _sound?.Dispose();
        _sound = null;
        if (!_hasSound)
            return;

        var tempo = Speed == 1 ? "" : $" -af atempo={Speed.ToString("0.###", CultureInfo.InvariantCulture)}";
        _sound = MediaFeed.Sound(_source!, from, $"-vn -sn -ac {Channels} -ar {SampleRate}{tempo} -acodec pcm_s16le -f s16le");
        (_soundFrom, _soundFramesWritten) = (from, 0);
        _speaker ??= Loop.Current.Host.Audio.OpenStream(SampleRate, Channels);
        _speaker.Volume = Volume;
        _speaker.IsPaused = !IsPlaying;
        _speaker.Clear();
    }

    /// <summary>Shows every frame that is due by then, and answers how far the film can go with what is there.</summary>
    private double TakeFramesUntil(double target)
    {
        while (NextFrameTime <= target + 1e-6)
        {
            if (!_pictures!.TryTake(out var frame))
            {
                if (!_pictures.IsDry)
                    WaitFor(_pictures, () => _isWaitingForPictures, waiting => _isWaitingForPictures = waiting);
                else if (_pictures.Failure is { } failure && NextFrameTime < Length - 1)
                    Fail(_source!.IsWeb ? VideoTexts.NoConnection : VideoTexts.CannotRead, $"{_source} stopped: {Reason(failure)}");
                return Math.Min(target, NextFrameTime);
            }

            screen.Replace(frame, _frameSize.Width, _frameSize.Height);
            if (_shownFrame is not null)
                MediaFeed.Return(_shownFrame);
            (_shownFrame, _framesTaken) = (frame, _framesTaken + 1);
        }

        return target;
    }

    private void WriteSound()
    {
        if (_sound is null || _speaker is null)
            return;

        // The sound runs faster or slower with the film, so its seconds are the film's divided by the speed.
        var wanted = ((Time - _soundFrom) / Speed + SoundLead) * SampleRate;
        while (_soundFramesWritten < wanted)
        {
            if (!_sound.TryTake(out var chunk))
            {
                if (!_sound.IsDry)
                    WaitFor(_sound, () => _isWaitingForSound, waiting => _isWaitingForSound = waiting);
                return;
            }

            _speaker.Write(MemoryMarshal.Cast<byte, short>(chunk.AsSpan(0, MediaFeed.AudioChunkBytes)));
            _soundFramesWritten += MediaFeed.AudioChunkBytes / (Channels * sizeof(short));
            MediaFeed.Return(chunk);
        }
    }

    /// <summary>
    /// Lets a host with a manual clock wait for the decoder when it is behind. A real clock never waits: the film
    /// holds its picture, or its sound has a gap, and the game draws on.
    /// </summary>
    private static void WaitFor(MediaFeed feed, Func<bool> isWaiting, Action<bool> setWaiting)
    {
        if (isWaiting())
            return;

        setWaiting(true);
        Wait().Forget();

        async Task Wait()
        {
            try
            {
                await feed.WaitAsync().Outside();
            }
            finally
            {
                setWaiting(false);
            }
        }
    }

    private void End()
    {
        (Time, HasEnded) = (Length, true);
        Pause();
    }

    private void Fail(string key, string why)
    {
        AppLogger.LogWarning($"[VideoPlayer] - {why}");
        Problem = key;
        Pause();
        Stop();
        Failed?.Invoke(key);
    }

    private void Stop()
    {
        _pictures?.Dispose();
        _sound?.Dispose();
        _speaker?.Dispose();
        (_pictures, _sound, _speaker) = (null, null, null);
    }

    private static string FirstLine(string text) => text.Split('\n', 2)[0].Trim();

    // ffmpeg's complaint begins with its banner; the trouble is named on the first line from one of its parts, "[name @ …]".
    private static string Reason(string text) =>
        text.Split('\n').Select(line => line.Trim()).FirstOrDefault(line => line.StartsWith('[') && line.Contains(" @ ", StringComparison.Ordinal))
        ?? FirstLine(text);
}
