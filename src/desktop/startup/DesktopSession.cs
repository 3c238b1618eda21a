using System.Runtime;
using Brindlemoor.Game;
using Brindlemoor.Server;

namespace Brindlemoor.Desktop;

/// <summary>One run of the game: the engine, the platform's services and, unless another is named, a server of its own.</summary>
public sealed class DesktopSession(CommandLine commandLine, int? seed = null) : IDisposable
{
    private readonly TaskCompletionSource<Uri?> address = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Task<GameServer?>? hosted;
    private Thread? loader;
    private bool hostsServer;

    /// <summary>Builds the game on another thread while this one opens the window: each takes about as long.</summary>
    public void BeginLoading()
    {
        loader = new Thread(Load) { Name = "Loader" };
        loader.Start();
    }

    /// <summary>Waits for the game, which from now on belongs to the calling thread.</summary>
    public void FinishLoading()
    {
        loader?.Join();
        Dispatch.ClaimMainThread();
    }

    /// <summary>
    /// Starts the built-in server, if the game hosts its own, once the first picture is up: starting it costs as much
    /// processor time as building the game, and the game goes on offline until the address arrives.
    /// </summary>
    public void PictureShown()
    {
        if (hostsServer && hosted is null)
        {
            hosted = Task.Run(HostServer);
        }
    }

    public void Dispose()
    {
        loader?.Join();
        if (loader is null)
        {
            return;
        }

        // The last frame may have sent a save; a moment's patience spares the next launch from replaying it.
        SpinWait.SpinUntil(static () => NetworkActivity.InFlight == 0, TimeSpan.FromSeconds(1));
        DesktopPlatform.Shutdown();
        hosted?.GetAwaiter().GetResult()?.Dispose();
    }

    private static Uri? ConfiguredServer()
    {
        var setting = Services.Settings["serverAddress"];
        var server = CommandLine.ServerAt(setting);
        if (server is null && setting.Length > 0)
        {
            Log.Warning($"The setting \"serverAddress\" is not an http or https address and is ignored: {setting}");
        }

        return server;
    }

    private void Load()
    {
        // The runtime notes which methods a start-up needs, and next time compiles them ahead on a spare core.
        ProfileOptimization.SetProfileRoot(commandLine.DataFolder);
        ProfileOptimization.StartProfile("startup.profile");
        App.Start(TimeProvider.System, seed ?? Random.Shared.Next());
        DesktopPlatform.Install(new PlatformOptions { DataFolder = commandLine.DataFolder, ServerAddress = address.Task });
        if ((commandLine.Server ?? ConfiguredServer()) is { } shared)
        {
            address.SetResult(shared);
        }
        else
        {
            hostsServer = true;
        }

        GameLauncher.Launch();
    }

    private async Task<GameServer?> HostServer()
    {
        GameServer? server = null;
        try
        {
            var settings = Services.Settings;
            var keys = new AppKeys(settings["backendApplicationId"], settings["backendClientKey"]);
            server = await GameServer.StartAsync(new ServerOptions(Path.Combine(commandLine.DataFolder, "server"), keys)
            {
                StagingKeys = new AppKeys(settings["backendStagingApplicationId"], settings["backendStagingClientKey"]),
                Warn = message => Log.Error("The built-in server: " + message),
            });
        }
        catch (Exception failure)
        {
            Log.Warning($"The built-in server didn't start, so the game runs offline: {failure.Message}");
        }

        // Before the address, which is what lets the game sign in.
        Services.ServerLostItsAccounts = server?.StartedAfresh == true;
        address.SetResult(server?.Address);
        return server;
    }
}
