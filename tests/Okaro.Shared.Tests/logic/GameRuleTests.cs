/*
 * Runs game requests against a scripted provider and checks what they answer, pay and grant. With
 * replaces the provider's answer to one operation, and Run executes a request and returns its
 * status, followed by an error number or further detail where there is one. Afterwards the
 * provider shows what happened: Ledger lists payments with "-" and rewards with "+" in order,
 * Notified lists the users told, and ArgumentsOf gives the arguments an operation received.
 * Scripting must therefore come before Run, and inspection after it.
 */
using Okaro.Logic.CoreLogic;
using Okaro.Logic.CostRewardSystem;

namespace Okaro.Shared.Tests.Logic;

public class GameRuleTests
{
    private const string Player = ScriptedProvider.Player;

    /// <summary>
    /// xUnit makes a new instance of the class for every case, so no script or ledger entry carries
    /// over.
    /// </summary>
    private readonly ScriptedProvider provider = ScriptedProvider.Create();

    /// <summary>
    /// Order matters in the expected text: where a request both pays and grants, the payment stands
    /// first. A request that just pays or just grants has a single sign, and
    /// Remove_Item_From_Inventory pays in two steps.
    /// </summary>
    [Theory]
    [InlineData("Queue_Production", "-Production_Queue")]
    [InlineData("Collect_Product", "+Production_Collect")]
    [InlineData("Skip_Production_Time", "-Production_SkipTime")]
    [InlineData("Add_VGO", "-Building_Buy")]
    [InlineData("Start_Removing_Expansion", "-Expansion_Start")]
    [InlineData("Remove_Item_From_Inventory", "-Inventory_Remove -Inventory_Remove")]
    [InlineData("Remove_An_Offer", "-RoadsideShop_RemoveOffer +RoadsideShop_RemoveOffer")]
    [InlineData("Buy_An_Offer", "-RoadsideShop_BuyOffer +RoadsideShop_BuyOffer")]
    [InlineData("Claim_Offer_Money", "+RoadsideShop_Claim")]
    [InlineData("Claim_Daily_Reward", "+DailyReward_Claim")]
    [InlineData("Donate_Request_In_Clan", "-Clan_Donation +Clan_Donation")]
    [InlineData("Complete_Orderboard_Order", "-Orderboard_Sell +Orderboard_Sell")]
    [InlineData("Skip_Ship_Item", "-Ship_SkipItem +Ship_SkipItem")]
    [InlineData("Claim_Achievement_Reward", "+Achievement_Claim")]
    [InlineData("Claim_Quest_Reward", "+Quest_Claim")]
    [InlineData("Apply_Invitation", "+Invitation_Apply")]
    [InlineData("Claim_Invitation_Reward", "+Invitation_Claim")]
    public void AnApprovedRequestPaysThenGrants(string request, string ledger)
    {
        Assert.Equal([0], provider.Run(request));
        Assert.Equal(ledger, string.Join(' ', provider.Ledger));
    }

    /// <summary>
    /// Each row spoils one answer of an otherwise approved request. Status 2 comes with an error
    /// number, while status 1 comes with or without one. The same operation can lead to different
    /// errors: a slot index of -1 gives 5, and an index of 3 gives 117.
    /// </summary>
    [Theory]
    [InlineData("Expand_Production_Building", "Get_Unlocked_Building_Expansion_Index", 2, 2, 62)]
    [InlineData("Queue_Production", "Is_Product_Exists", true, 2, 4)]
    [InlineData("Queue_Production", "Get_Free_Production_Slot_Index", -1, 2, 5)]
    [InlineData("Queue_Production", "Get_Free_Production_Slot_Index", 3, 2, 117)]
    [InlineData("Skip_Production_Time", "Get_Remains_Production_Time", null, 2, 12)]
    [InlineData("Start_Construction", "Is_VGO_OK", false, 1, 2)]
    [InlineData("Skip_Construction_Time", "Is_Construction_Finished", true, 1, 86)]
    [InlineData("Start_Removing_Expansion", "Is_Expansion_Level_Reached", false, 2, 71)]
    [InlineData("Start_Removing_Expansion", "Is_Expansion_Already_Paid", true, 2, 71)]
    [InlineData("Expand_Inventory", "Get_Inventory_Expansion_Index", 2, 2, 62)]
    [InlineData("Claim_Offer_Money", "Can_Claim_Offer_Money", false, 2, 14)]
    [InlineData("Remove_An_Offer", "Is_Offer_Sold", true, 2, 18)]
    [InlineData("Remove_An_Offer", "Has_Room_For", false, 2, 10)]
    [InlineData("Buy_An_Offer", "Is_Offer_Exists", false, 1, 14)]
    [InlineData("Buy_An_Offer", "Can_Spend_Cost", false, 2, 6)]
    [InlineData("Buy_An_Offer", "Has_Room_For", false, 2, 10)]
    [InlineData("Buy_An_Offer", "Perform_Buy_Operation", false, 2, 19)]
    [InlineData("Claim_Fishing", "Get_Lake_Ready_To_Collect", -1, 1, 67)]
    [InlineData("Claim_Daily_Reward", "Can_Claim_Daily_Reward", false, 2, 63)]
    [InlineData("Claim_Subscription_Reward", "Can_Claim_Subscription_Reward", false, 2, 82)]
    [InlineData("Claim_Global_Mission_Step_Reward", "Get_Global_Mission_Step_Claimed", true, 2, 1)]
    [InlineData("Complete_Orderboard_Order", "Get_Orderboard_Order_Type", OrderboardOrderType.Canceled, 1)]
    [InlineData("Complete_Orderboard_Order", "Get_Orderboard_Order_Type", OrderboardOrderType.Completed, 1)]
    [InlineData("Complete_Orderboard_Order", "Get_Orderboard_Order_Type", null, 1)]
    [InlineData("Skip_Canceled_Orderboard_Order", "Get_Orderboard_Order_Type", OrderboardOrderType.Available, 1)]
    [InlineData("Complete_Ship_Item", "Is_Ship_Item_Open", false, 1)]
    [InlineData("Skip_Ship_Item", "Is_Ship_Item_Open", false, 1)]
    [InlineData("Skip_Ship_Refresh_Time", "Get_Ship_Remain_Refresh_Time", 0, 1)]
    [InlineData("Claim_Achievement_Reward", "Get_Achievement_Done_Count", 2, 2, 44)]
    [InlineData("Claim_Achievement_Reward", "Is_Achievement_Reward_Claimed", true, 2, 45)]
    [InlineData("Claim_Quest_Reward", "Is_Quest_Reward_Claimed", true, 2, 50)]
    [InlineData("Apply_Invitation", "Get_UUID_By_User_Code", Player, 1, 1)]
    [InlineData("Claim_Invitation_Reward", "Is_Invitation_Of", false, 1)]
    public void ARefusalComesBeforeAnyPaymentOrReward(
        string request,
        string operation,
        object? given,
        int status,
        int? error = null
    )
    {
        var answer = provider.With(operation, given).Run(request);

        Assert.Equal(error is null ? [status] : [status, error], answer);
        // Checking the answer alone would miss a request that charges first and refuses later.
        Assert.Empty(provider.Ledger);
        Assert.Empty(provider.Notified);
    }

    [Fact]
    public void AFullStandKeepsTheItems()
    {
        // Both answers are needed: the place holds no offer yet, and the stand has no free place
        // for a new one.
        provider.With("Is_Offer_Exists", false).With("Has_Free_Offer_Place", false);

        Assert.Equal([2, 17], provider.Run("Add_An_Offer"));
        Assert.Empty(provider.Ledger);
    }

    [Fact]
    public void EveryOwnedSlotCanBeFilledHoweverFewTheSteps()
    {
        // Slot index 2 equals the expansion count and must still be accepted, so the count alone
        // is not the upper limit.
        provider.With("Get_Productive_Building_Expansion_Count", 2).With("Get_Free_Production_Slot_Index", 2);

        Assert.Equal([0], provider.Run("Queue_Production"));
    }

    [Fact]
    public void AnUnpaidProductAnswersWithItsMultipliedCost()
    {
        // The refusal carries the cost as a third element, so the caller can show it. It must be
        // the multiplied amount, 12 coins at a multiplier of 4, not the base cost.
        provider.With("Get_Cost_Multiplier", 4).With("Spend_Cost", false);

        Assert.Equal([2, 6, CostInfo.OfCoins(12).ToString()], provider.Run("Queue_Production"));
    }

    [Fact]
    public void TimeIsSkippedOnlyWhenPaidAndOneSecondLateIsStillATime()
    {
        // A remaining time of -1 still counts as a time and can be skipped; null is what means
        // there is none, as the refusal with error 12 shows.
        provider.With("Get_Remains_Production_Time", -1).With("Spend_Cost", false);
        Assert.Equal([2, 6], provider.Run("Skip_Production_Time"));
        // The operation has the same name as the request. It must not be reached while the payment
        // fails.
        Assert.False(provider.WasAsked("Skip_Production_Time"));

        // Nothing but the payment's answer changes here, which shows that the payment was what
        // held the request back.
        Assert.Equal([0], provider.With("Spend_Cost", true).Run("Skip_Production_Time"));
    }

    [Theory]
    [InlineData("Expand_Inventory")]
    [InlineData("Start_Removing_Expansion")]
    public void MissingItemsArePaidInGems(string request)
    {
        // OnlyGems refuses the ordinary cost, which forces the request to convert it and pay
        // again. The 9 gems of the conversion are then the last cost seen.
        provider.With("Cast_Rare_Items_To_Hard_Currency", CostInfo.OfGems(9)).With("Spend_Cost", OnlyGems);

        Assert.Equal([0], provider.Run(request));
        Assert.Equal(9u, LastCost.HardCurrency.Amount);
    }

    /// <summary>
    /// The bait selects a price formula, whose index in the array below is the price. Bait 425
    /// yields 2, LotusP makes that 2 * 2 + 0.9 = 4.9, and the fraction is cut to give 4 gems. The
    /// unknown bait 999 costs the same as 424.
    /// </summary>
    [Theory]
    [InlineData(424, 2u)]
    [InlineData(425, 4u)]
    [InlineData(426, 6u)]
    [InlineData(999, 2u)]
    public void MissingBaitIsPaidInGems(int bait, uint gems)
    {
        provider
            .With("Is_Fishing_Running", false)
            .With("Get_Lake_Cost", CostInfo.OfItem(bait, 1))
            .With("Spend_Cost", OnlyGems)
            .With("EvaluateFormula", (Func<object?[], object>)Formula);

        Assert.Equal([0], provider.Run("Start_Fishing", Player, "lake", bait, "", 5f));
        Assert.Equal(CostInfo.OfGems(gems).ToString(), LastCost.ToString());

        // Stands in for the formula store. The LotusP pattern also checks the call, since it
        // matches just when the values are a double array of 1 and the price; any other form falls
        // through to a price that fails the test.
        static object Formula(object?[] call) =>
            call switch
            {
                [_, "LotusP", double[] and [1, var price]] => (price * 2) + 0.9,
                [_, var name] => Array.IndexOf(["", "LotusBlueP", "LotusRedP", "LotusGoldP"], (string)name!) * 1.0,
                _ => 0.0,
            };
    }

    /// <summary>
    /// The texts are cut short, hold a wrong type, a negative amount or a list entry that is no
    /// object. They must end in the ordinary refusal 63 and not in an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"SC\":")]
    [InlineData("{\"SC\":\"many\"}")]
    [InlineData("{\"SC\":-1}")]
    [InlineData("{\"II\":[3]}")]
    public void AMalformedDailyRewardIsRefused(string text) =>
        Assert.Equal([2, 63], provider.Run("Claim_Daily_Reward", Player, "chest", 0u, text));

    [Fact]
    public void TheBuyerChargesThePriceOfTheOfferItFound()
    {
        // The two operations give different prices, so the amount charged reveals which one was
        // used.
        provider.With("Get_Offer_Money", 0).With("Get_Found_Offer_Money", 40u).Run("Send_Buy_Request");

        Assert.Equal(40u, LastCost.SoftCurrency.Amount);
    }

    [Fact]
    public void APurchaseIsAnnouncedToTheSeller()
    {
        provider.With("Get_Offerer_UUID", "seller").Run("Buy_An_Offer");

        Assert.Equal(["seller"], provider.Notified);
        // The item is checked for the seller, whose id is the first argument, and not for the
        // buying player.
        Assert.Equal("seller", provider.ArgumentsOf("Is_VGO_OK")[0]);
    }

    [Fact]
    public void AnAdvertOrderTakesNoGoodsAndRefreshesByItsRow()
    {
        // An ordinary order would also put "-Orderboard_Sell" in the ledger. The row index counts
        // from 0 and the formula names from 1, so row 2 asks for OrderBoardT3.
        provider.With("Get_Orderboard_Order_Type", OrderboardOrderType.Ad).With("Get_Orderboard_Order_Row_Index", 2);

        Assert.Equal([0], provider.Run("Complete_Orderboard_Order"));
        Assert.Equal(["+Orderboard_Sell"], provider.Ledger);
        Assert.Equal("OrderBoardT3", provider.ArgumentsOf("EvaluateFormula")[1]);
    }

    [Fact]
    public void TheLastOrderOfAShipAlsoBringsTheShipsRewardAndSendsItAway()
    {
        // A remaining count of 0 marks the delivered item as the last one. The second "+Ship_Sell"
        // is the reward for the whole ship, and the formula's 90.7 is cut to 90 before ship 8 is
        // sent away.
        provider.With("Get_Remain_Ship_Item_Count", 0).With("Get_Ship_ID", 8).With("EvaluateFormula", 90.7);

        Assert.Equal([0], provider.Run("Complete_Ship_Item"));
        Assert.Equal(["-Ship_Sell", "+Ship_Sell", "+Ship_Sell"], provider.Ledger);
        Assert.Equal([8, 90], provider.ArgumentsOf("Mark_Ship_As_Rejected"));
    }

    /// <summary>
    /// The thirtieth friend can still be added, as 29 is below the limit. At 30 a new request is
    /// refused with status 1, but one between users already linked passes.
    /// </summary>
    [Theory]
    [InlineData(false, 29, 0)]
    [InlineData(false, 30, 1)]
    [InlineData(true, 30, 0)]
    public void TheFriendLimitStopsOnlyNewRequests(bool linked, int friends, int status) =>
        Assert.Equal(
            [status],
            provider.With("Are_Friend_Together", linked).With("Get_Friend_Count", friends).Run("Add_Friend")
        );

    /// <summary>
    /// The user check is set to fail, so the error tells which check came first: 1000 passes the
    /// size check and meets error 1, while 1001 stops at 46.
    /// </summary>
    [Theory]
    [InlineData(1000u, 1)]
    [InlineData(1001u, 46)]
    public void AnOversizedCountIsRefusedBeforeTheUserIsChecked(uint count, int error) =>
        Assert.Equal(
            [2, error],
            provider.With("Is_UUID_OK", false).Run("Send_Achievement_Done_Count", Player, 1, 1, count)
        );

    /// <summary>
    /// Accepts a payment when its cost, the second argument, contains gems. It is a function, so
    /// the answer can change between the first attempt and the converted one.
    /// </summary>
    private static Func<object?[], object> OnlyGems => call => ((CostInfo)call[1]!).HardCurrency.Amount > 0;

    /// <summary>
    /// The second argument of Spend_Cost. It is meaningful after a Run that got as far as paying.
    /// </summary>
    private CostInfo LastCost => (CostInfo)provider.ArgumentsOf("Spend_Cost")[1]!;
}
