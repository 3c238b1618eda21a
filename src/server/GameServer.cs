using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Brindlemoor.Server;

/// <summary>The running backend and stand-in social network, inside the game's process or one of their own.</summary>
public sealed class GameServer : IAsyncDisposable, IDisposable
{
    private static readonly TimeSpan StopTimeLimit = TimeSpan.FromSeconds(2);

    private readonly WebApplication _app;
    private readonly DataSpace _production;
    private readonly DataSpace _staging;
    private readonly SocialStore _social;
    private int _disposed;

    private GameServer(ServerOptions options)
    {
        _social = new SocialStore(options);
        _production = new DataSpace(options, staging: false, _social);
        _staging = new DataSpace(options, staging: true, _social);
        Operator = new ServerOperator(_production);

        // The empty builder reads no configuration, watches no files and logs nothing, which keeps start-up short.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = HttpExchange.LargestBody;
            kestrel.Listen(options.Listen, listen => listen.Use(next => connection =>
            {
                connection.Transport = RefusalBodies.On(connection.Transport);
                return next(connection);
            }));
        });

        _app = builder.Build();
        _app.Use(ErrorAnswers.Guard);
        var content = new ContentFiles(options.ContentFolder);
        var jackpots = new JackpotDraw(content, options.Seed);
        new BackendRoutes(_production, _social, content, jackpots).Map(_app.MapGroup("/api"));
        new BackendRoutes(_staging, _social, content, jackpots).Map(_app.MapGroup("/apistaging"));
        new SocialRoutes(_social).Map(_app);
        content.Map(_app);
    }

    public Uri Address { get; private set; } = null!;

    /// <summary>The production data was found damaged or empty at the start, and the server began with no accounts.</summary>
    public bool StartedAfresh => _production.Database.StartedAfresh;

    /// <summary>The operator's commands, on the production data.</summary>
    public ServerOperator Operator { get; }

    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var server = new GameServer(options);
        try
        {
            // All three are opened now, so that a damaged one is reported at the start rather than at its first use.
            server._production.Database.Open();
            server._staging.Database.Open();
            server._social.Open();
            server._production.Uploads.ClearUnfinished();
            server._staging.Uploads.ClearUnfinished();
            await server._app.StartAsync().ConfigureAwait(false);
            server.Address = new Uri(server._app.Urls.Single());
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
        {
            return;
        }

        using var deadline = new CancellationTokenSource(StopTimeLimit);
        await _app.StopAsync(deadline.Token).ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        _production.Dispose();
        _staging.Dispose();
        _social.Dispose();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C to the program that owns the server; the default lifetime would swallow it.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
