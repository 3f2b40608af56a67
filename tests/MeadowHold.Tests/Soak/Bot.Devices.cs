using Okaro.Testing;

namespace MeadowHold.Tests.Soak;

// Three players, each with a device of their own, who take turns with the one pointer.
internal sealed partial class Bot
{
    private static readonly string[] FarmNames = ["Alder", "Birch", "Cedar"];

    /// <summary>Levels at which the market, the clans and the league are open to the other two.</summary>
    private static readonly uint[] TradingLevels = [6, 9, 10, 12, 15, 20];

    /// <summary>What a search may look for: a farmer's name, or a clan's.</summary>
    private IEnumerable<string> Names => FarmNames.Concat(ledger.ClanNames);

    private void SetUpPlayers()
    {
        while (game.AddDevice() < FarmNames.Length - 1) { }
        for (var device = 0; device < FarmNames.Length; device++)
        {
            game.TakeDevice(device);
            var (name, levels) = (FarmNames[device], device == 0 ? Levels : TradingLevels);
            game.Server.Arrange(game.PlayerId, player => Arrange(player.Name(name), levels));
            ledger.People.Add(game.PlayerId);
        }

        // Two are friends from the start; the third must ask.
        ledger.Befriend(PlayerOf(0), PlayerOf(1));
        ledger.Befriend(PlayerOf(1), PlayerOf(2));
        game.TakeDevice(0);
    }

    private string PlayerOf(int device)
    {
        game.TakeDevice(device);
        return game.PlayerId;
    }

    /// <summary>The player in hand puts the device down, closed or dead, and another picks up theirs.</summary>
    private void PassDevice()
    {
        var (isKilled, next) = (Chance(0.4), (game.DeviceNumber + random.Next(1, FarmNames.Length)) % FarmNames.Length);
        journal.Note($"  {(isKilled ? "killed" : "closed")}, and {FarmNames[next]} takes over");
        EndClient(isKilled);
        game.Clock.Advance(Pick(0, 5, 60, 600));
        game.TakeDevice(next);
        Relaunch();
    }

    /// <summary>Every device in turn comes back and must agree with the server, and the world must balance.</summary>
    private void VisitEveryDevice()
    {
        for (var device = 0; device < FarmNames.Length; device++)
        {
            game.Quit();
            game.TakeDevice(device);
            Relaunch();
            ComeToRest();
        }
    }

    private void Relaunch()
    {
        game.Launch();
        game.Step(random.Next(60));
        EndOutage();

        // What the last run left unsent goes out one request at a time.
        game.WaitUntil(() => game.HasLoaded, "the farm", within: 10.Minutes());
        game.Settle();
    }
}
