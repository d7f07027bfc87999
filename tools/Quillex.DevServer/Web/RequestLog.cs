namespace Quillex.DevServer.Web;

/// <summary>Logs each request's outcome, without its query, headers or body: that is where the secrets travel.</summary>
internal sealed class RequestLog(TextWriter log)
{
    private readonly TextWriter _log = TextWriter.Synchronized(log);

    public async Task Handle(HttpContext context, RequestDelegate next)
    {
        var request = $"{context.Request.Method} {context.Request.Path}";
        try
        {
            await next(context);
            _log.WriteLine($"{request} {context.Response.StatusCode}");
        }
        catch (Exception error)
        {
            _log.WriteLine($"{request} failed: {error}");
            throw;
        }
    }
}
