using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Okaro.Server.Tests;

/// <summary>
/// Two players who trade at one stall, found and join a clan, ask and give in it, and give to the league's tasks:
/// one fixed script of requests, played first against a server that runs on, then against one that is killed.
/// </summary>
public sealed class Village
{
    private const uint Asked = 6;
    private const uint Price = 20;
    private static readonly string[] Goods = ["Wheat", "Beetroot", "Flour", "Carp"];

    private readonly Resident founder;
    private readonly Resident joiner;
    private readonly List<Step> steps = [];
    private readonly int name;
    private string code = "";

    public Village(ServerTest test, int name, int trades)
    {
        this.name = name;
        (founder, joiner) = (Settle(test, $"village {name} founder"), Settle(test, $"village {name} joiner"));
        Script(trades);
    }

    /// <summary>How many requests were answered.</summary>
    public int Done { get; private set; }

    public int Length => steps.Count;

    /// <summary>The request of each step.</summary>
    public IEnumerable<string> Requests => steps.Select(step => step.Request);

    /// <summary>Plays from the request that was left unanswered, as a client does, until the line is cut.</summary>
    /// <param name="each">Called after each answer with the request's place in the script and the answer's code.</param>
    public (Task Progress, Task End) PlayUntilCut(int port, int count, Action<int, double> each)
    {
        var progress = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var goal = Math.Min(Done + count, steps.Count);
        return (progress.Task, Task.Factory.StartNew(Play, TaskCreationOptions.LongRunning));

        void Play()
        {
            using var first = Connect(port, founder);
            using var second = Connect(port, joiner);
            try
            {
                while (Done < steps.Count)
                {
                    var step = steps[Done];
                    var who = step.Who;
                    var peer = who == founder ? first : second;
                    var answer = peer.CallNumbered(who.Number + 1, step.Request, [who.Id, .. step.Arguments()]);
                    who.Number++;
                    Learn(step, answer);
                    each(Done, CodeOf(answer));
                    if (++Done == goal)
                        progress.TrySetResult();
                }
                progress.TrySetResult();
            }
            catch (Exception cut) when (cut is IOException or SocketException && Done >= goal) { }
        }
    }

    /// <summary>What the requests so far have moved: purses, barns, offers, the clan, its request and the league.</summary>
    public string Tally(GameService service) => $"{Purse(service, founder)} {Purse(service, joiner)} {Shared(service)}";

    private string Shared(GameService service) =>
        service.World.Store.Run(() =>
        {
            var database = service.World.Store.Database;
            var (seller, buyer) = (Number(service, founder), Number(service, joiner));
            var offers = database.Rows(
                "SELECT seller = $1, buyer IS NOT NULL, count(*) FROM offers WHERE seller IN ($1, $2) GROUP BY 1, 2 ORDER BY 1, 2",
                row => $"{row.GetInt64(0)}{row.GetInt64(1)}:{row.GetInt64(2)}",
                seller,
                buyer
            );
            long?[] shared =
            [
                database.Integer(
                    "SELECT count(*) FROM clan_members WHERE player IN ($1, $2) AND accepted",
                    seller,
                    buyer
                ),
                database.Integer("SELECT donated FROM clan_requests WHERE player = $1", seller),
                database.Integer("SELECT coalesce(sum(count), 0) FROM league_gifts WHERE player = $1", seller),
                database.Integer("SELECT coalesce(sum(count), 0) FROM league_gifts WHERE player = $1", buyer),
                database.Integer(
                    "SELECT coalesce(sum(given), 0) FROM league_tasks WHERE clan IN (SELECT clan FROM clan_members WHERE player = $1)",
                    seller
                ),
            ];
            return $"offers {string.Join(',', offers)} "
                + string.Join(' ', shared.Select(value => value?.ToString() ?? "-"));
        });

    private static Resident Settle(ServerTest test, string device)
    {
        var farmer = test.Join(device)
            .Arrange(farm =>
            {
                farm.Level(3).Coins(1000).Gems(50).BarnStep(5);
                foreach (var good in Goods)
                    farm.Item(good, 10);
            });
        return new Resident(farmer.Id, device, farmer.Find("Stall")) { Number = farmer.Peer.RunningNumber };
    }

    /// <summary>0 for an approval, else the refusal's error code.</summary>
    private static double CodeOf(object?[] answer) =>
        answer switch
        {
            [0d, ..] => 0,
            [_, double code, ..] => code,
            _ => -1,
        };

    private static WirePeer Connect(int port, Resident resident)
    {
        var peer = WirePeer.Connect(port);
        Farmer.LogIn(peer, resident.Device);
        return peer;
    }

    private static long Number(GameService service, Resident resident) =>
        service.World.Accounts.Find(resident.Id)!.Number;

    private static string Purse(GameService service, Resident resident)
    {
        var state = service.Inspect(resident.Id);
        return $"{state.Coins}/{state.Gems}/{state.Items.Values.Sum(count => count)}/{state.Level}.{state.Experience}";
    }

    private void Script(int trades)
    {
        var wheat = Farmer.IdOf("Wheat");
        Add(founder, "Create_Clan", () => [$"Village {name}", "Farmers who help.", false, 1u, ClanTest.Flag]);
        Add(founder, "Get_Clans_Info", () => []);
        Add(joiner, "Join_Clan", () => [code]);
        Add(founder, "Send_Request_In_Clan", () => [code, wheat, Asked]);
        for (var trade = 0; trade < trades; trade++)
        {
            // The goods and coins go back and forth, so that a long script keeps trading.
            var (seller, buyer) = trade % 2 == 0 ? (founder, joiner) : (joiner, founder);
            var offer = new Guid(name, 0, 0, BitConverter.GetBytes((long)trade)).ToString();
            Add(seller, "Add_An_Offer", () => [seller.Stall, offer, Farmer.IdOf("Flour"), 1u, Price]);
            Add(buyer, "Buy_An_Offer", () => [seller.Stall, offer]);
            if (trade < Asked)
                Add(joiner, "Donate_Request_In_Clan", () => [code, founder.Id, 1u]);
            if (trade == Asked)
                Add(founder, "Claim_Donated_Item", () => [code]);
            Add(joiner, "Donate_In_Clan_Mission", () => []);
            Add(founder, "Donate_In_Clan_Mission", () => []);
            Add(seller, "Claim_Offer_Money", () => [seller.Stall, offer]);
        }
    }

    private void Add(Resident who, string request, Func<object[]> arguments) =>
        steps.Add(new Step(who, request, arguments));

    private void Learn(Step step, object?[] answer)
    {
        if (step.Request == "Get_Clans_Info" && answer is [0d, string json])
            code = (string)JsonNode.Parse(json)!["CC"]!;
    }

    private sealed record Resident(string Id, string Device, string Stall)
    {
        /// <summary>The running number of the device's last answered request.</summary>
        public int Number { get; set; }
    }

    private sealed record Step(Resident Who, string Request, Func<object[]> Arguments);
}
