/*
 * Plays one misbehaving player against the shipped content with requests that are repeated,
 * spoilt, mistyped or extreme, beside a neighbour whose farm must not change. The constructor
 * joins both, sows the neighbour's crop and only then takes the snapshot that later checks compare
 * with. Plausible supplies arguments of the right types, Variants swaps one of them at a time, and
 * the Assert helpers judge the answers and both farms. An answer that begins with 0 is an
 * approval, and [2] refuses a malformed request.
 */
using System.Text;
using Okaro.Data.LogicRequestSystem;
using Okaro.QuorinClient;
using Okaro.Server.Transport;
using Okaro.Utilities.Comperssion;

namespace Okaro.Server.Tests;

/// <summary>The shipped content, a peer that tries everything, and an honest neighbour who must notice nothing.</summary>
public class HostilePeerTests : ServerTest
{
    /// <summary>
    /// Holds the place of one value while a message is encoded, so that its quoted text can then be
    /// found and replaced with raw JSON.
    /// </summary>
    private const string Marker = "the value under test";

    /// <summary>
    /// Words in the names of the changes that the tour leaves out: they need other players, and their own tests and
    /// <see cref="SocialHostilityTests"/> send them. Made with no one else about, they are refused.
    /// </summary>
    private static readonly string[] OffTheTour = ["Clan", "Donated_Item", "Claim_Mission", "Friend", "Ship"];

    private static readonly string[] Views =
    [
        "Get_Quests_State",
        "Get_Achievements_State",
        "Get_User_Settings_Data",
        "Get_Global_Mission_Info",
        "Get_Orderboard_Data",
    ];

    private readonly Farmer neighbour;
    private readonly Farmer attacker;
    private readonly string crop;
    private readonly PlayerSnapshot neighboursFarm;

    public HostilePeerTests()
        : base(Shipped)
    {
        (neighbour, attacker) = (Join(), Join("second device"));
        crop = neighbour.Sow(neighbour.State.First("Field").Id, "Wheat");
        neighboursFarm = neighbour.State;
    }

    [Fact]
    public void EveryChangeSentTwiceHasOneEffectAndTheSameAnswer()
    {
        var tour = new GrandTour(this, attacker);
        tour.Walk();
        attacker.Reconnect();

        var others = GrandTour.Changes.Except(tour.Approved).ToArray();
        // Fails both ways: when a change outside these words was not approved on the tour, and
        // when one within them was.
        Assert.Equal(
            GrandTour.Changes.Where(change => OffTheTour.Any(change.Name.Contains)).Select(NameOf),
            others.Select(NameOf)
        );
        Assert.All(others, change => Assert.NotEqual(0d, attacker.Send(change.Name, Plausible(change))[0]));

        static string NameOf(RequestMetaData request) => request.Name;
    }

    // With all else in order, a spoilt argument gets past the first checks and as deep as it can.
    [Fact]
    public void AChangeThatIsRightButForOneArgumentHarmsNobody()
    {
        new GrandTour(this, attacker, Spoil).Walk();
        AssertNeighbourPlaysOn();

        void Spoil(RequestMetaData request, object[] honest)
        {
            // Each table is copied first. An approved variant is undone from the copies, so that
            // the next one meets the same farm, and the copies are dropped at the end because the
            // next request creates them under the same names.
            Execute(table => $"CREATE TEMP TABLE kept_{table} AS SELECT * FROM {table}");
            foreach (var arguments in Variants(request, honest))
            {
                if (attacker.Peer.Call(request.Name, arguments) is not [0d, ..])
                    continue;
                AssertAttackersFarmIsSound(request);
                Execute(table => $"DELETE FROM {table}; INSERT INTO {table} SELECT * FROM kept_{table}");
            }
            Execute(table => $"DROP TABLE kept_{table}");
        }
    }

    [Fact]
    public void NoRequestRaisesOrOverflowsAFullPurse()
    {
        attacker.Arrange(player => player.Level(20).Coins(int.MaxValue).Gems(int.MaxValue));
        using var stranger = WirePeer.Connect(Host.Port);
        foreach (var request in RequestTable.All)
        {
            var peer = request.Name == "Authenticate_User" ? stranger : attacker.Peer;
            foreach (var arguments in Variants(request, Plausible(request)))
                peer.Call(request.Name, arguments);
            AssertAttackersFarmIsSound(request);
        }
        AssertNeighbourPlaysOn();
    }

    [Fact]
    public void AValueOfTheWrongTypeNeverReachesARule()
    {
        var before = Dump();
        foreach (var request in RequestTable.All)
        {
            // The values sent are the signature code, a running number and then the arguments, so
            // misfits are tried in the first two places as well.
            object[] honest = [request.SignatureCode, 1, .. Plausible(request)];
            Assert.Equal([2d], attacker.Peer.CallRaw(request.Type, honest[..^1]));
            Assert.Equal([2d], attacker.Peer.CallRaw(request.Type, [.. honest, 1]));
            for (var position = 0; position < honest.Length; position++)
            {
                foreach (var misfit in HostileValues.Misfits(honest[position].GetType()))
                    AssertRefusedOrCutOff(request, With(honest, position, Marker), misfit);
            }
        }
        Assert.Equal(before, Dump());
        AssertNeighbourPlaysOn();
    }

    [Fact]
    public void ConnectionsThatNeverLogInCannotFillTheServer()
    {
        // There are four places: the early player takes one, and twelve silent connections compete
        // for the rest. The late player must still get in, and the early one must still be
        // connected.
        using var small = new ServerHost(
            Service,
            Service,
            new ServerOptions { MaxConnections = 4, Log = (_, _) => { } }
        );
        small.Start();
        using var early = WirePeer.Connect(small.Port);
        Farmer.LogIn(early, "early device");

        var silent = Enumerable.Range(0, 12).Select(_ => WirePeer.Connect(small.Port)).ToList();
        using var late = WirePeer.Connect(small.Port);

        Farmer.LogIn(late, "late device");
        early.Ping();
        silent.ForEach(peer => peer.Dispose());
    }

    /// <summary>
    /// Builds a new array, so With([a, b, c], 1, x) gives [a, x, c] and the caller can use the
    /// original again.
    /// </summary>
    private static object[] With(object[] values, int position, object value) =>
        [.. values[..position], value, .. values[(position + 1)..]];

    /// <summary>
    /// Parameters without a case of their own take the second value listed for their type: 1 for
    /// int and uint, -1 for long, true for bool.
    /// </summary>
    private object[] Plausible(RequestMetaData request)
    {
        var stall = attacker.State.First("Stall").Id;
        return
        [
            .. (request.Parameters ?? []).Select(parameter =>
                parameter.Name switch
                {
                    "UUID" => attacker.Id,
                    "OUID" => stall,
                    "Item" or "VGOID" => Shipped.Catalogue["Wheat"].Id,
                    _ => HostileValues.OfType[parameter.Type][1],
                }
            ),
        ];
    }

    /// <summary>
    /// Values equal to the honest one are left out, so an int whose honest value is 1 gives nine
    /// variants from a list of ten. Strings also get the neighbour's ids and that of the attacker's
    /// barn. A request without parameters gives no variants.
    /// </summary>
    private IEnumerable<object[]> Variants(RequestMetaData request, object[] honest)
    {
        object[] foreignIds = [neighbour.Id, neighboursFarm.First("Field").Id, crop, attacker.State.First("Barn").Id];
        return (request.Parameters ?? []).SelectMany(
            (parameter, position) =>
                HostileValues
                    .OfType[parameter.Type]
                    .Concat(parameter.Type == typeof(string) ? foreignIds : [])
                    .Where(value => !value.Equals(honest[position]))
                    .Select(value => With(honest, position, value))
        );
    }

    private void AssertRefusedOrCutOff(RequestMetaData request, object[] values, string json)
    {
        var text = Encoding.UTF8.GetString(
            Compressor.Decompress(MessageCodec.Encode(new Message(request.Type, values) { Number = 1 }))
        );
        // If the codec wrote the marker in another form, Replace would change nothing and the
        // misfit would never be sent.
        Assert.Contains(Marker, text);
        var spoilt = Encoding.UTF8.GetBytes(text.Replace($"\"{Marker}\"", json));
        attacker.Peer.SendBytes(new Zmq.Message(Compressor.Compress(spoilt)).GetFrame());
        // Two outcomes pass: the refusal [2], or a closed connection, after which the attacker
        // needs a new one for the next misfit.
        try
        {
            Assert.Equal([2d], attacker.Peer.Receive().Parameters!);
        }
        catch (EndOfStreamException)
        {
            attacker.Reconnect();
        }
    }

    private void AssertAttackersFarmIsSound(RequestMetaData after)
    {
        var state = attacker.State;
        // Held as long, because item counts that each fit an int can exceed int.MaxValue when
        // added together.
        long[] amounts = [state.Coins, state.Gems, state.Experience, state.Items.Values.Sum(count => count)];
        Assert.True(amounts.Max() <= int.MaxValue, $"After {after.Name}: {string.Join(' ', amounts)}");
        Array.ForEach(Views, view => attacker.Get(view));
        Farmer.Data(neighbour.Peer.Call("Get_Map_Data", attacker.Id, false));
        Assert.True(Errors.IsEmpty, string.Join('\n', Errors));
        AssertNeighbourIsUntouched();
    }

    private void AssertNeighbourIsUntouched()
    {
        var state = neighbour.State;
        Assert.Equal((neighboursFarm.Coins, neighboursFarm.Gems), (state.Coins, state.Gems));
        Assert.Equal(neighboursFarm.Items, state.Items);
        Assert.Equal(neighboursFarm.Objects, state.Objects);
    }

    /// <summary>
    /// Belongs at the end of a test: it moves the clock on by a day and harvests, after which the
    /// neighbour no longer matches the snapshot.
    /// </summary>
    private void AssertNeighbourPlaysOn()
    {
        AssertNeighbourIsUntouched();
        Clock.Advance(Day);
        neighbour.Harvest(neighboursFarm.First("Field").Id, crop);
    }

    /// <summary>Runs a statement on each table, behind the server's back.</summary>
    private void Execute(Func<string, string> statementFor)
    {
        var store = Service.World.Store;
        store.Run(() =>
        {
            foreach (var table in Tables())
            {
                // Statements run one by one after the split, so none may contain a semicolon of
                // its own.
                foreach (var statement in statementFor(table).Split(';'))
                    store.Database.Execute(statement);
            }
            // The tables were changed beneath the accounts held in memory, so these are dropped
            // before a later request can read old values.
            Service.World.Accounts.ForgetAll();
            return true;
        });
    }
}
