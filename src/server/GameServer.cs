using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Brindlemoor.Server;

/// <summary>The running backend and stand-in social network, inside the game's process or one of their own.</summary>
public sealed class GameServer : IAsyncDisposable, IDisposable
{
    private static readonly TimeSpan StopTimeLimit = TimeSpan.FromSeconds(2);

    private readonly WebApplication app;
    private readonly DataSpace production;
    private readonly DataSpace staging;
    private readonly SocialStore social;
    private int disposed;

    private GameServer(ServerOptions options)
    {
        social = new SocialStore(options);
        production = new DataSpace(options, staging: false, social);
        staging = new DataSpace(options, staging: true, social);
        Operator = new ServerOperator(production);

        // The empty builder reads no configuration, watches no files and logs nothing, which keeps start-up short.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnerLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = HttpExchange.LargestBody;
            kestrel.Listen(options.Listen, listen => listen.Use(next => connection =>
            {
                RefusalBodies.On(connection);
                return next(connection);
            }));
        });

        app = builder.Build();
        app.Use(ErrorAnswers.Guard);
        var content = new ContentFiles(options.ContentFolder);
        var jackpots = new JackpotDraw(content, options.Seed);
        new BackendRoutes(production, social, content, jackpots).Map(app.MapGroup("/api"));
        new BackendRoutes(staging, social, content, jackpots).Map(app.MapGroup("/apistaging"));
        new SocialRoutes(social).Map(app);
        content.Map(app);
    }

    public Uri Address { get; private set; } = null!;

    /// <summary>The production data was found damaged or empty at the start, and the server began with no accounts.</summary>
    public bool StartedAfresh => production.Database.StartedAfresh;

    /// <summary>The operator's commands, on the production data.</summary>
    public ServerOperator Operator { get; }

    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var server = new GameServer(options);
        try
        {
            // All three are opened now, so that a damaged one is reported at the start rather than at its first use.
            server.production.Database.Open();
            server.staging.Database.Open();
            server.social.Open();
            server.production.Uploads.ClearUnfinished();
            server.staging.Uploads.ClearUnfinished();
            await server.app.StartAsync().ConfigureAwait(false);
            server.Address = new Uri(server.app.Urls.Single());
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
        if (Interlocked.Exchange(ref disposed, 1) == 1)
        {
            return;
        }

        using var deadline = new CancellationTokenSource(StopTimeLimit);
        await app.StopAsync(deadline.Token).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        production.Dispose();
        staging.Dispose();
        social.Dispose();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C to the program that owns the server; the default lifetime would swallow it.</summary>
    private sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
