using Okaro.Data.LogicRequestSystem;

namespace Okaro.Server.Tests;

/// <summary>One honest player's way, on the shipped content, through every change that the server serves.</summary>
/// <param name="rehearse">Is shown each change and its arguments just before it is made, and must leave no trace.</param>
internal sealed class GrandTour(ServerTest test, Farmer farmer, Action<RequestMetaData, object[]>? rehearse = null)
{
    public static IEnumerable<RequestMetaData> Changes =>
        RequestTable.All.Where(request =>
            request.Name.Split('_')[0] is not ("Get" or "Is" or "Search" or "Authenticate")
        );

    public HashSet<RequestMetaData> Approved { get; } = [];

    public void Walk()
    {
        farmer.Arrange(player => player.Level(12).Coins(100_000).Gems(10_000).BarnStep(2));
        Action[] legs =
        [
            Build,
            Produce,
            Clear,
            Store,
            TendAnimals,
            OpenChests,
            FillOrders,
            Progress,
            Trade,
            Hire,
            Report,
            Meet,
        ];
        Array.ForEach(legs, leg => leg());
    }

    private void Build()
    {
        Do("Add_VGO", IdOf("FeedMill"), "mill", 56, 28, 0);
        Do("Start_Construction", "mill", 60f);
        Do("Skip_Construction_Time", "mill");
        Do("Premier_Construction", "mill");
        Do("Add_VGO_To_Owned", "mill");
        Do("Add_VGO_From_Owned", "mill", 56, 28, 0);
        Do("Set_VGO_Position", "mill", 57, 16, 90);
    }

    private void Produce()
    {
        farmer.Arrange(player => player.Item("Wheat", 9).Item("Corn", 9));
        Do("Expand_Production_Building", "mill");
        Do("Queue_Production", "mill", "feed", IdOf("ChickenFeed"), test.Clock.Now);
        Do("Start_Production", "mill", "feed", test.Clock.Now);
        Do("Skip_Production_Time", "mill", "feed");
        Do("Finish_Production", "mill", "feed");
        Do("Collect_Product", "mill", "feed");
    }

    private void Clear()
    {
        var plot = Find("Plot19");
        farmer.Arrange(player => player.Item("Shovel", 5).Item("Axe", 3));
        Do("Skip_Required_Level", plot);
        Do("Start_Removing_Expansion", plot);
        Do("Skip_Removing_Time", plot);
        Do("Remove_Expansion", plot);
    }

    private void Store()
    {
        Do("Expand_Inventory", Find("Barn"));
        Do("Add_Item_To_Inventory", Find("Barn"), IdOf("Bread"), 3u);
        Do("Remove_Item_From_Inventory", Find("Barn"), IdOf("Bread"), 1u, false);
        Do("Remove_Item_From_Inventory", IdOf("Bread"), 1u);
    }

    private void TendAnimals()
    {
        var (pond, bait) = (Find("FishingSpot"), IdOf("BlueLotus"));
        var rules = test.Content.Catalogue["FishingSpot"].Fishing!;
        Do("Start_Fishing", pond, bait, "", 300f);
        Do("Catch_Fishing", pond, test.Content.Catalogue.All.First(fish => rules.CanCatch(bait, fish.Id)).Id);
        Do("Claim_Fishing", pond);

        farmer.Arrange(player => player.Place("DogHouse", 56, 28));
        Do("Feed_Pet", Find("DogHouse"));
        test.Clock.Advance(test.Content.Catalogue["DogHouse"].PetHouse!.PlayTime);
        Do("Claim_Pet_Reward", Find("DogHouse"));
    }

    private void OpenChests()
    {
        const string Coin = """{"SC":1}""";
        Do("Claim_Daily_Reward", Find("DailyChest"), 0u, Coin);
        Do("Activate_Subscription_Reward", Find("GiftChest"));
        Do("Claim_Subscription_Reward", Find("GiftChest"), 0, Coin);
        Do("Ad_View_Completed");
        Do("Send_Special_Offer_Event", "Inventory");
        Do("Claim_Store_Pack", "Inventory");
    }

    private void FillOrders()
    {
        var orders = farmer.Get("Get_Orderboard_Data")["O"]!
            .AsArray()
            .Where(order => order!["C"]?["II"] is not null)
            .ToArray();
        var line = orders[0]!["C"]!["II"]![0]!;
        farmer.Arrange(player => player.Item((string)line["VID"]!["N"]!, (uint)line["C"]!));
        Do("Complete_Orderboard_Order", (int)orders[0]!["ID"]!, true);
        Do("Cancel_Orderboard_Order", (int)orders[1]!["ID"]!);
        Do("Skip_Canceled_Orderboard_Order", (int)orders[1]!["ID"]!);
        Do("Send_OrderBoard_Config", "{}", 1L);
    }

    private void Progress()
    {
        var quest = test.Content.Quests.Values.First(quest => quest.Parts is [{ RevealGems: > 0 }]);
        var part = quest.Parts[0];
        Do("Spend_Quest_Hint_Cost", quest.Id, part.Id);
        Do("Spend_Quest_Item_Cost", quest.Id, part.Id);
        Do("Send_Quest_Actions", quest.Id, part.Id, "[]");
        Do("Send_Quest_Done_Count", quest.Id, part.Id, part.Count);
        Do("Claim_Quest_Reward", quest.Id);

        var chain = test.Content.Achievements.Values.First();
        Do("Send_Achievement_Done_Count", chain.Id, chain.Tiers[0].Id, chain.Tiers[0].Count);
        Do("Claim_Achievement_Reward", chain.Id, chain.Tiers[0].Id);

        var mission = test.Content.Missions.ClaimableAt(test.Clock.Now).First();
        var goal = (uint)mission.Rules.Goal;
        farmer.Arrange(player => player.Item(test.Content.Catalogue.Identify(mission.Rules.Item).Name, goal));
        Do("Donate_In_Global_Mission", mission.Id, goal);
        Do("Claim_Global_Mission_Step_Reward", mission.StepId(0));
        Do("Claim_Global_Mission_Reward", mission.Id);
    }

    private void Trade()
    {
        var (stall, trader) = (Find("Stall"), Trader());
        farmer.Arrange(player => player.Item("Bread", 6));
        Do("Expand_Store", stall);
        var (kept, sold) = (Offer(farmer, 2), Offer(farmer, 1));
        Do("Advertise_Product", stall, kept);
        Do("Skip_Advertise_Limit", stall, false);
        Do("Remove_An_Offer", stall, kept);
        trader.Do("Buy_An_Offer", stall, sold);
        Do("Claim_Offer_Money", stall, sold);
        Do("Buy_An_Offer", trader.Find("Stall"), Offer(trader, 1));
    }

    private void Hire()
    {
        var trader = Trader();
        Do("Activate_Buyer", 1u);
        Do("Send_Find_Request", IdOf("Bread"));
        var offer = Offer(trader, 2);
        test.Clock.Advance(test.Content.Market.SearchSeconds);
        Assert.Equal(offer, (string)farmer.Get("Get_Buyer_State")["SR"]![0]!["OID"]!);
        Do("Send_Buy_Request", offer);
        Do("Claim_Bought_Item");
        Do("Skip_Buyer_Cooldown");
    }

    /// <summary>Somebody else at the market, who sells bread and has coins to buy it.</summary>
    private Farmer Trader() =>
        test.Join($"a trader's device {Guid.NewGuid()}")
            .Arrange(player => player.Level(12).Coins(10_000).Item("Bread", 6));

    /// <summary>Puts bread up at the seller's stall at the bottom of its band.</summary>
    private string Offer(Farmer seller, uint count)
    {
        var bread = IdOf("Bread");
        var value = test.Content.Catalogue.ValuesFor(test.Content.FormulasAt(12)).Coins(bread);
        var offer = Guid.NewGuid().ToString();
        var arguments = new object[]
        {
            seller.Find("Stall"),
            offer,
            bread,
            count,
            Logic.CostRewardSystem.OfferPriceBand.Around(value).Lowest * count,
        };
        if (seller == farmer)
            Do("Add_An_Offer", arguments);
        else
            seller.Do("Add_An_Offer", arguments);
        return offer;
    }

    private void Report()
    {
        Make("Set_User_Info", ["Sara", "sara@example.org", 3u, farmer.Id]);
        Do("Send_User_Settings_Data", 1, true, false, """{"seen":true}""");
        Do("Send_Push_Notification_ID", 1, "token");
        Do("Send_Push_Notification_ID", "other token");
        Do("Send_Coins_Changes", 5);
        Do("Send_Gems_Changes", 5);
        Do("Send_XP_Changes", 0u, 5u);
        Do("Add_Charity", 5);
        Do("Gem_Flow_Report", 1, 5);
        Do("Send_Special_Offer_Event", Enum.GetNames<Logic.CoreLogic.SpecialOfferEvents>()[0]);
        Do("Send_Problem_Report", "the cow is stuck", "a log");
        Do("Send_MisMatch_Data", 4, "a snapshot");
        Do("Record_Progression", 1, "a step");
        Do("Record_Loading_Time", 3f);
        Do("Record_Latency", 0.1f);
    }

    private void Meet()
    {
        var (elder, guest) = (test.Service.PlayerIds[0], test.Join("a guest's device"));
        Do("Apply_Invitation", Players.Player.CodeOf(elder));
        guest.Do("Apply_Invitation", Players.Player.CodeOf(farmer.Id));
        Do("Claim_Invitation_Reward", (int)farmer.Get("Get_Invitations")["I"]![0]!["ID"]!);
        guest.Do("Send_Comment", farmer.Id, "Welcome, neighbour!");
        Do("Send_Comment", guest.Id, "Thanks for coming by");
        Do("Delete_Comment", (int)farmer.Get("Get_Comments", farmer.Id)["CL"]![0]!["ID"]!);
        Do("Migrate_User", (string)guest.Get("Get_Migration_Code")["code"]!);
    }

    private int IdOf(string definition) => test.Content.Catalogue[definition].Id;

    private string Find(string definition) => farmer.State.First(definition).Id;

    private void Do(string name, params object[] arguments) => Make(name, [farmer.Id, .. arguments]);

    private void Make(string name, object[] arguments)
    {
        var request = RequestTable.Find(name, arguments)!;
        rehearse?.Invoke(request, arguments);
        Assert.Equal($"{name}: 0", $"{name}: {string.Join(' ', farmer.Send(name, arguments))}");
        Approved.Add(request);
    }
}
