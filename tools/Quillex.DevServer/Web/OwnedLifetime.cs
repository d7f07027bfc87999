using Microsoft.Extensions.Hosting;

namespace Quillex.DevServer.Web;

/// <summary>Leaves the process's signals to whoever started the server; the default lifetime would swallow Ctrl+C.</summary>
internal sealed class OwnedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
