using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Quillex.DevServer.Accounts;
using Quillex.DevServer.SignIn;
using Quillex.DevServer.Site;
using Quillex.DevServer.Storage;
using Quillex.DevServer.Web;

namespace Quillex.DevServer;

/// <summary>A running stand-in for the account backend, reachable from this machine only.</summary>
public sealed class DevBackend : IDisposable
{
    private readonly DirectoryInfo? _temporaryFolder;
    private readonly Database _database;
    private readonly Outbox _outbox;
    private readonly IdTokens _idTokens;
    private readonly WebApplication _app;
    private bool _disposed;

    private DevBackend(DevBackendOptions options)
    {
        var folder = options.DataFolder is null
            ? _temporaryFolder = Directory.CreateTempSubdirectory("quillex-devserver-")
            : Directory.CreateDirectory(options.DataFolder);
        _outbox = new Outbox(Path.Combine(folder.FullName, "outbox"));
        _database = new Database(_temporaryFolder is null ? Path.Combine(folder.FullName, "accounts.db") : ":memory:");
        _idTokens = new IdTokens(options.Clock);
        _app = CreateHost(options.Port);
        _app.Use(new RequestLog(options.Log).Handle);
        MapEndpoints(options);
    }

    /// <summary>The server's address, ending in a slash.</summary>
    public string BaseUrl { get; private set; } = "";

    /// <summary>Where mails are written instead of being sent, one file each.</summary>
    public string OutboxFolder => _outbox.Folder;

    /// <summary>Starts a server and returns once it listens.</summary>
    public static DevBackend Start(DevBackendOptions options)
    {
        var backend = new DevBackend(options);
        try
        {
            Block(() => backend._app.StartAsync());
            backend.BaseUrl = backend._app.Urls.Single() + "/";
            return backend;
        }
        catch
        {
            backend.Dispose();
            throw;
        }
    }

    /// <summary>The link of each mail written to an address, oldest first.</summary>
    public IReadOnlyList<string> LinksMailedTo(string address) => _outbox.LinksTo(address);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Block(async () =>
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
        });
        _idTokens.Dispose();
        _database.Dispose();
        _temporaryFolder?.Delete(recursive: true);
    }

    // On the thread pool, because the caller may be a game loop that cannot resume anything while it waits.
    private static void Block(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    // The empty builder reads no settings and logs nothing, so no variable can open another address or leak a token.
    private static WebApplication CreateHost(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server => server.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        return builder.Build();
    }

    private void MapEndpoints(DevBackendOptions options)
    {
        var accounts = new AccountStore(_database);
        var sessions = new SessionStore(_database);
        var tickets = new TicketStore(_database, options.Clock);
        var passwords = new Passwords(options.PasswordIterations);
        var guard = new SessionGuard(accounts, sessions);

        new LoginEndpoints(accounts, sessions, passwords, _idTokens).Map(_app);
        new AccountEndpoints(accounts, sessions, passwords, guard).Map(_app);
        new VerificationEndpoints(accounts, tickets, _outbox, guard).Map(_app);
        new PasswordResetEndpoints(accounts, sessions, tickets, passwords, _outbox).Map(_app);
        new SchoolPages(accounts, sessions).Map(_app);
        new OpenIdProvider(tickets, _idTokens).Map(_app);
        new SupportEndpoints(tickets, guard).Map(_app);
        LegalPages.Map(_app);
        if (options.ContentFolder is not null)
            new ContentEndpoints(options.ContentFolder).Map(_app);
    }
}
