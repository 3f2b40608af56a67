using System.Net;
using System.Security.Cryptography;
using System.Text;
using Okaro.Server.Neighbours;
using Okaro.Server.Providers;
using Okaro.Server.Transport;

namespace Okaro.Server;

/// <summary>
/// Neighbours made and moved by hand, as the world's own would be: accounts without a device, whose activities run
/// slot by slot on choices drawn from a fixed seed.
/// </summary>
public static class NeighbourFixture
{
    // Pending: the neighbours' engine; until it is on main, tests run an activity's turns themselves.
    private static readonly byte[] Seed = Encoding.UTF8.GetBytes("meadowhold neighbours");

    /// <summary>A new account that no device opens, with a name and what the arrangement gives it.</summary>
    public static string Make(GameService service, string name, Action<PlayerArranger> arrange)
    {
        var id = service.Register($"neighbour {name}");
        service.Arrange(id, arranger => arrange(arranger.Name(name)));
        service.World.Store.Run(() =>
            service.World.Store.Database.Execute(
                "DELETE FROM devices WHERE player = $1",
                service.World.Accounts.Find(id)!.Number
            )
        );
        return id;
    }

    /// <summary>Runs the league's activity for each neighbour in each of the slots, at the service's present time.</summary>
    public static void GiveToTheLeague(GameService service, IEnumerable<string> neighbours, int slots)
    {
        var activity = NeighbourActivities.For(service.World).OfType<LeagueGiving>().Single();
        for (long slot = 0; slot < slots; slot++)
        {
            foreach (var id in neighbours)
                service.World.Store.Run(() =>
                {
                    activity.Act(TurnOf(service, id, slot));
                    return 0;
                });
        }
    }

    private static NeighbourTurn TurnOf(GameService service, string id, long slot)
    {
        var world = service.World;
        var now = world.Now;
        var caller = new Caller(world, new NoLine()) { Login = new Login(id, 0, now, 0, now) };
        var traits = new NeighbourTraits(Chatty: 0, Generous: 1, Diligent: 1, PricePlace: 0.5);
        return new NeighbourTurn(
            world,
            new Neighbour(id, id, traits, IsGuide: false),
            slot,
            now,
            (purpose, salt) => Choice(id, slot, purpose, salt),
            new GameProvider(world, caller)
        );
    }

    private static ulong Choice(string id, long slot, string purpose, long salt) =>
        BitConverter.ToUInt64(
            HMACSHA256.HashData(
                Seed,
                Encoding.UTF8.GetBytes(FormattableString.Invariant($"{id}/{slot}/{purpose}/{salt}"))
            )
        );

    /// <summary>A neighbour has no connection, and nothing is pushed to one.</summary>
    private sealed class NoLine : IClientSession
    {
        public object? State { get; set; }
        public IPAddress RemoteAddress => IPAddress.Loopback;
        public string ChatAddress => "";

        public void Push() { }

        public void Close() { }
    }
}
