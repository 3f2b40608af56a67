using System.Net.Sockets;
using Okaro.Engine;
using Okaro.Server;
using Okaro.Server.Content;
using Okaro.Server.Transport;

namespace MeadowHold;

/// <summary>The game's servers running in this process over one data folder, alone or beside the game.</summary>
internal sealed class LocalServer(GameService game, ServerHost host) : IDisposable
{
    private static readonly Lazy<GameContent> Content = new(() => GameContent.Load(ContentFolder.Root));

    public GameService Game => game;
    public ServerHost Host => host;

    /// <summary>Faults in the content are kept for <see cref="Start"/> to report.</summary>
    public static void ReadContentAhead() => Task.Run(() => Content.Value);

    /// <exception cref="UsageException">The content, the database or the port is not to be had.</exception>
    public static LocalServer Start(string dataFolder, ServerOptions transport, GameServiceOptions? options = null)
    {
        var game = Open(dataFolder, options);
        var host = new ServerHost(game, game, transport);
        try
        {
            host.Start();
            return new LocalServer(game, host);
        }
        catch (SocketException exception)
        {
            game.Dispose();
            throw new UsageException(
                exception.SocketErrorCode == SocketError.AddressAlreadyInUse
                    ? $"The port {host.Address} is in use."
                    : $"Cannot listen on {host.Address}: {exception.Message}"
            );
        }
    }

    public void Dispose()
    {
        host.Stop();
        game.Dispose();
    }

    private static GameService Open(string dataFolder, GameServiceOptions? options)
    {
        try
        {
            return new GameService(Content.Value, dataFolder, options);
        }
        catch (ContentException exception)
        {
            throw new UsageException(
                $"The content has faults, which 'play check' lists. The first: {exception.Faults[0]}"
            );
        }
        catch (StoreException exception)
        {
            throw new UsageException(exception.Message);
        }
    }
}
