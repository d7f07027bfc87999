namespace Quillex.DevServer.Web;

/// <summary>A page that holds a secret, which the browser is told to keep in no cache.</summary>
internal sealed class UncachedResult(IResult page) : IResult
{
    public Task ExecuteAsync(HttpContext httpContext)
    {
        httpContext.Response.Headers.CacheControl = "no-store";
        return page.ExecuteAsync(httpContext);
    }
}
