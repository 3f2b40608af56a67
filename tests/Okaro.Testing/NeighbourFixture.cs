using System.Security.Cryptography;
using System.Text;
using Okaro.Server.Neighbours;
using Okaro.Server.Providers;

namespace Okaro.Server;

/// <summary>
/// Neighbours made and moved by hand, as the world's own would be: accounts without a device, whose league activity
/// runs slot by slot, on choices drawn from a fixed seed, without the rest of the roster's doings.
/// </summary>
public static class NeighbourFixture
{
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
        var caller = new NeighbourCaller(world, id, now);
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
}
