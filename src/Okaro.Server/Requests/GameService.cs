namespace Okaro.Server;

/// <summary>The authoritative game: it runs the shared rules over the farms in one data folder.</summary>
public sealed partial class GameService : IGameService, IDisposable
{
    public const string DatabaseName = "meadowhold.db";

    /// <exception cref="StoreException">The folder's database is damaged, newer, in use or out of reach.</exception>
    public GameService(GameContent content, string dataFolder, GameServiceOptions? options = null)
    {
        var store = new Store(Path.GetFullPath(Path.Combine(dataFolder, DatabaseName)));
        World = new World(content, store, options ?? new GameServiceOptions());
    }

    public GameContent Content => World.Content;

    internal World World { get; }

    public object?[] Handle(IClientSession session, GameRequest request)
    {
        try
        {
            var run = Transact(() => new RequestRun(World, session, request));
            if (run.Login is { } login)
            {
                login.Served(request);
                World.Presence.Enter(session, login);
            }
            run.Events.Send();
            return run.Answer;
        }
        catch (StoreException exception)
        {
            World.Options.Log(LogKind.Error, $"{request.MetaData.Name} was refused. {exception.Message}");
            return RequestPolicy.Of(request).Refusal(ErrorCodes.None);
        }
    }

    public void OnClosed(IClientSession session) => World.Presence.Leave(session);

    /// <summary>Stop the host first, so that no request is still on its way.</summary>
    public void Dispose() => World.Store.Dispose();

    private T Transact<T>(Func<T> work) =>
        World.Store.Run(() =>
        {
            World.Accounts.Trim();
            return work();
        });
}
