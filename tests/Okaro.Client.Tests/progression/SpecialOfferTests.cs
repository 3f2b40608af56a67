/*
 * Tests when SpecialOffersManager asks the server for an offer. Game starts and trigger events go
 * in, and Occasions shows the name sent with each request. The scripted server echoes the offers
 * held at the moment it is asked, so its answer does not take away what a test has put into
 * HeldOffers.
 */
using System.Text.Json.Nodes;
using Okaro.Logic.FormulaSystem;
using Okaro.Logic.SpecialOffersManager;

namespace Okaro.Client.Tests.Progression;

public sealed class SpecialOfferTests : ProgressionTest
{
    // The server holds the offers that the player holds here.
    public SpecialOfferTests() =>
        Server.On(
            "Get_Special_Offers",
            _ =>
                Requests.ScriptedServer.Data(
                    new JsonObject
                    {
                        ["O"] = new JsonArray([
                            .. Manager.HeldOffers.Select(held => new JsonObject
                            {
                                ["N"] = held.Name,
                                ["ET"] = held.ExpireTime,
                            }),
                        ]),
                        ["T"] = new JsonArray(),
                    }.ToJsonString()
                )
        );

    private static SpecialOffersManager Manager => SpecialOffersManager.Instance;

    private string[] Occasions =>
        [.. Server.Received("Send_Special_Offer_Event").Select(request => (string)request.Arguments[1]!)];

    [Fact]
    public void AStartWaitsForTheFormulasAndTheLevel()
    {
        Experience.Level = 2u;
        EventManager.Broadcast("GS", Manager);
        Pass(5);
        Assert.Empty(Occasions);

        // The game start is not repeated here, so the request proves that the earlier one was
        // still waiting.
        LoadFormulas();
        Pass(4);
        Assert.Equal(["SessionCount"], Occasions);

        // The required level is 2, so this start adds no request.
        Experience.Level = 1u;
        Manager.GameStarted();
        AwaitAnswers();
        Assert.Single(Occasions);
    }

    [Fact]
    public void WhileAnOfferIsHeldEveryThirdStartAsks()
    {
        // The start counter has to outlive each kill. With SOSessionCount at 3 the third start
        // asks and the fourth does not; each entry holds the requests of its own run, not a
        // running sum.
        List<int> asked = [];
        for (var start = 0; start < 4; start++)
        {
            KillAndRelaunch();
            Begin();
            LoadFormulas();
            // Begin has just set the level back to 1, which would block the request by itself.
            Experience.Level = 2u;
            Manager.HeldOffers.Add(new("SessionCount", double.MaxValue));

            Manager.GameStarted();
            AwaitAnswers();
            asked.Add(Occasions.Length);
        }

        Assert.Equal([0, 0, 1, 0], asked);
    }

    [Fact]
    public void OnlyAnUnexpiredOfferSilencesItsTrigger()
    {
        // The second offer expired at time 1, long past, so Coin still asks, while Inventory stays
        // silent.
        Manager.HeldOffers.AddRange([new("Inventory", double.MaxValue), new("Coin", 1)]);

        // No formulas are loaded and the level is 1, so these triggers depend on neither.
        Array.ForEach(["ISO", "FSO", "SSO", "HSO"], EventManager.BroadcastAll);
        Pass(0.1f);

        Assert.Equal(["Lake", "Coin", "Gem"], Occasions);
    }

    private static void LoadFormulas() =>
        FormulaManager.Instance.LoadData(Tree("""{"SORequiredLevel": {"E": "2"}, "SOSessionCount": {"E": "3"}}"""));
}
