using Okaro.Server.Market;

namespace Okaro.Server;

/// <summary>The authoritative game: it runs the shared rules over the farms in one data folder.</summary>
public sealed partial class GameService : IGameService, IDisposable
{
    public const string DatabaseName = "meadowhold.db";

    // There is one game server, and a provider knows its connection without a number.
    private const int OnlyServer = 0;
    private const uint NoRouting = 0;

    private readonly ThrottledLog storeFailures;

    /// <exception cref="StoreException">The folder's database is damaged, newer, in use or out of reach.</exception>
    public GameService(GameContent content, string dataFolder, GameServiceOptions? options = null)
    {
        var store = new Store(Path.GetFullPath(Path.Combine(dataFolder, DatabaseName)));
        World = new World(content, store, options ?? new GameServiceOptions());
        storeFailures = new ThrottledLog(World.Options.Clock, World.Options.Log, LogKind.Error);
        try
        {
            OpenWorld();
            Transact(() => World.Clans); // The chat asks who is in which clan before anyone has made a request.
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    public GameContent Content => World.Content;

    internal World World { get; }

    public object?[]? Handle(IClientSession session, GameRequest request)
    {
        // What the request may have been made before comes first; then the neighbours' time goes on to the present.
        CatchUpNeighbours(EarliestOf(session, request));
        try
        {
            var run = Transact(() => new RequestRun(World, session, request));
            run.Login?.Served(request);
            if (run.Login is { } login && login != World.Presence.LoginOf(session))
            {
                var provider = new GameProvider(World, run);
                GameLogic.OnUserConnected(provider, provider, login.PlayerId, NoRouting, OnlyServer);
                World.SearchEnds.Expect(login.UntoldSearchEnd); // Once present, so that the next look finds the player.
            }

            run.Events.Send();
            CatchUpNeighbours(PresentFor(run.Login));
            return run.Answer;
        }
        catch (StoreException exception)
        {
            storeFailures.Add($"{request.MetaData.Name} could not be stored. {exception.Message}");
            Drop(session);
            return null;
        }
    }

    public void Heard(IClientSession session)
    {
        World.Presence.LoginOf(session)?.Hear(World.Now);
        CatchUpNeighbours(EarliestOf(session));
        BringBackBuyers();
    }

    public void OnClosed(IClientSession session)
    {
        var provider = new GameProvider(World, new Caller(World, session));
        GameLogic.OnUserDisconnected(provider, provider, NoRouting);
    }

    /// <summary>Stop the host first, so that no request is still on its way.</summary>
    public void Dispose()
    {
        World.Chat.Dispose();
        World.Store.Dispose();
    }

    /// <summary>Tells the players online whose travelling buyer has come back, as soon as one may have.</summary>
    private void BringBackBuyers()
    {
        if (!World.SearchEnds.IsDue(World.Now))
            return;
        try
        {
            Transact(() => new SearchReturns(World).Run()).ForEach(told => told.Send());
        }
        catch (StoreException exception)
        {
            storeFailures.Add($"The buyers' return could not be stored. {exception.Message}");
        }
    }

    /// <summary>Runs work in the store, and tells the chat of the memberships that it has kept.</summary>
    private T Transact<T>(Func<T> work) =>
        World.Store.Run(() =>
        {
            World.Accounts.Trim();
            var result = work();
            World.Clans.Publish(World.Store.Database);
            return result;
        });

    /// <summary>
    /// A refusal would be final, and the client would forget a change that it has made and keeps to send again. So the
    /// request gets no answer, and the line is dropped before anything behind it is served: the client sends all that is
    /// unanswered again, in order, once it is back.
    /// </summary>
    private void Drop(IClientSession session)
    {
        World.Presence.Leave(session);
        session.Close();
    }
}
