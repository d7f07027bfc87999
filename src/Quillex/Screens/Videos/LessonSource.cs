using FFMpegCore;

namespace Quillex.Screens.Videos;

/// <summary>
/// Where a lesson is read from: a web address or a file. ffmpeg is given it as one argument of its own, never
/// through a shell, and never in a form that could close its quotes and add options of its own.
/// </summary>
internal sealed class LessonSource
{
    private readonly Uri _uri;

    private LessonSource(Uri uri) => _uri = uri;

    /// <summary>Null for anything that is not an absolute http, https or file address.</summary>
    public static LessonSource? Read(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return null;

        var isWeb = uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;
        var isFile = uri.IsFile && !uri.LocalPath.Contains('"', StringComparison.Ordinal);
        return isWeb || isFile ? new LessonSource(uri) : null;
    }

    /// <summary>Read over a connection, rather than from a file on this computer.</summary>
    public bool IsWeb => !_uri.IsFile;

    public Task<IMediaAnalysis> AnalyseAsync(CancellationToken token) => _uri.IsFile
        ? FFProbe.AnalyseAsync(_uri.LocalPath, cancellationToken: token)
        : FFProbe.AnalyseAsync(_uri, cancellationToken: token);

    public FFMpegArguments Input(TimeSpan from) => _uri.IsFile
        ? FFMpegArguments.FromFileInput(_uri.LocalPath, verifyExists: false, options => options.WithStartTime(from))
        : FFMpegArguments.FromUrlInput(_uri, options => options.WithStartTime(from));

    public override string ToString() => _uri.IsFile ? _uri.LocalPath : _uri.AbsoluteUri;
}
