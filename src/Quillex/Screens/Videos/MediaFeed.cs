using System.Buffers;
using System.Threading.Channels;
using FFMpegCore;
using FFMpegCore.Pipes;

namespace Quillex.Screens.Videos;

/// <summary>
/// One ffmpeg that decodes a lesson from a point in time into chunks of a fixed size. It works on the thread pool
/// and keeps only a few chunks ahead, which the main loop takes as they come, so it never holds up a frame.
/// </summary>
internal sealed class MediaFeed : IDisposable
{
    /// <summary>The size of the sound's chunks: 4096 stereo samples.</summary>
    public const int AudioChunkBytes = 4096 * 4;

    private readonly Channel<byte[]> _chunks;
    private readonly CancellationTokenSource _stop = new();
    private readonly int _chunkBytes;
    private readonly bool _isSound;

    private MediaFeed(int chunkBytes, int capacity, bool isSound)
    {
        (_chunkBytes, _isSound) = (chunkBytes, isSound);
        _chunks = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(capacity) { SingleReader = true, SingleWriter = true });
    }

    /// <summary>Completes when ffmpeg has ended, however it ended.</summary>
    public Task Finished { get; private set; } = Task.CompletedTask;

    /// <summary>Why ffmpeg ended before the end of the lesson, if it did.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether nothing more will come.</summary>
    public bool IsDry => Finished.IsCompleted && _chunks.Reader.Count == 0;

    /// <summary>Pictures: each chunk is one frame, and a partial last one is dropped.</summary>
    public static MediaFeed Pictures(LessonSource source, double fromSeconds, int frameBytes, string outputArguments) =>
        Start(source, fromSeconds, new MediaFeed(frameBytes, capacity: 6, isSound: false), outputArguments);

    /// <summary>Sound: a partial last chunk is padded with silence.</summary>
    public static MediaFeed Sound(LessonSource source, double fromSeconds, string outputArguments) =>
        Start(source, fromSeconds, new MediaFeed(AudioChunkBytes, capacity: 48, isSound: true), outputArguments);

    private static MediaFeed Start(LessonSource source, double fromSeconds, MediaFeed feed, string outputArguments)
    {
        var input = source.Input(TimeSpan.FromSeconds(fromSeconds));
        feed.Finished = Task.Run(() => feed.Run(input, outputArguments));
        return feed;
    }

    /// <summary>Takes the next chunk; give it back with <see cref="Return"/> once it is no longer used.</summary>
    public bool TryTake(out byte[] chunk) => _chunks.Reader.TryRead(out chunk!);

    public static void Return(byte[] chunk) => ArrayPool<byte>.Shared.Return(chunk);

    /// <summary>Completes when a chunk is there or none will come.</summary>
    public Task<bool> WaitAsync() => WaitQuietly();

    /// <summary>Stops ffmpeg at once; its process is killed, not asked.</summary>
    public void Dispose()
    {
        if (_stop.IsCancellationRequested)
            return;

        try
        {
            _stop.Cancel();
        }
        catch (AggregateException)
        {
            // ffmpeg had already gone and could not be told to stop; with nobody reading, nothing keeps it either.
        }

        while (_chunks.Reader.TryRead(out var chunk))
            Return(chunk);
    }

    private async Task<bool> WaitQuietly()
    {
        try
        {
            return await _chunks.Reader.WaitToReadAsync(_stop.Token);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private async Task Run(FFMpegArguments input, string outputArguments)
    {
        try
        {
            await input
                .OutputToPipe(new StreamPipeSink(ReadAll), options => options.WithCustomArgument(outputArguments))
                .CancellableThrough(_stop.Token, TimeSpan.Zero)
                .ProcessAsynchronously(throwOnError: true);
        }
        catch (Exception exception) when (!_stop.IsCancellationRequested)
        {
            Failure = exception.Message;
        }
        catch (Exception)
        {
            // Stopped on purpose: whatever ffmpeg said on its way out does not matter.
        }
        finally
        {
            _chunks.Writer.TryComplete();
        }
    }

    private async Task ReadAll(Stream stream, CancellationToken token)
    {
        using var both = CancellationTokenSource.CreateLinkedTokenSource(token, _stop.Token);
        while (true)
        {
            var chunk = ArrayPool<byte>.Shared.Rent(_chunkBytes);
            var read = await stream.ReadAtLeastAsync(chunk.AsMemory(0, _chunkBytes), _chunkBytes, throwOnEndOfStream: false, both.Token);

            // A last, partial picture cannot be shown; a last piece of sound is padded with silence.
            if (read < _chunkBytes)
            {
                if (read == 0 || !_isSound)
                {
                    Return(chunk);
                    return;
                }

                chunk.AsSpan(read, _chunkBytes - read).Clear();
            }

            await _chunks.Writer.WriteAsync(chunk, both.Token);
            if (read < _chunkBytes)
                return;
        }
    }
}
