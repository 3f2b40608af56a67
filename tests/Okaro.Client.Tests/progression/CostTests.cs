/*
 * Tests spending, rewards and the purse against a tiny inventory that the test class plays itself.
 * The constructor answers the inventory requests, and stock is the state behind them: queries
 * compare it with a count or with Capacity, additions raise it and the VBRFI event lowers it.
 * xUnit builds a new instance for each case, so stock is back at 3 and the purse at 100 coins and
 * 5 gems every time.
 */
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.ResourcesSystem;
using Okaro.Logic.VGOSystem;
using VGOEvents = Okaro.Logic.VGOSystem.Events;

namespace Okaro.Client.Tests.Progression;

public sealed class CostTests : ProgressionTest
{
    private const uint Capacity = 5;

    private uint stock = 3;

    public CostTests()
    {
        SyncRequestManager.AddListener(
            VGOEvents.VBEHAVIOR_IS_ITEM_IN_INVENTORY,
            (VGOIdentifier _, uint count) => stock >= count
        );
        SyncRequestManager.AddListener(
            VGOEvents.VBEHAVIOR_HAS_ENOUGH_CAPACITY,
            (uint count) => stock + count <= Capacity
        );
        SyncRequestManager.AddListener(
            VGOEvents.VBEHAVIOR_ADD_TO_INVENTORY,
            (VGO? _, VGOIdentifier _, uint count) => (stock += count) > 0
        );
        SyncRequestManager.AddListener(
            VGOEvents.VBEHAVIOR_ADD_REWARD_TO_INVENTORY,
            (VGO? _, VGOIdentifier _, uint count) => (stock += count) > 0
        );
        // Removal arrives as an event and gives no answer, so a shortage can only be refused
        // earlier, through the item query above.
        EventManager.AddListener<VGOIdentifier, uint>("VBRFI", (_, count) => stock -= count);
    }

    /// <summary>
    /// In the second case 9 gems and 4 Wheat are out of reach, but only coins are selected, so 100
    /// - 10 leaves 90 and the rest stays. In the last case each line of 2 fits a stock of 3, yet
    /// together they need 4, so lines for the same item have to be added up before the check.
    /// </summary>
    [Theory]
    [InlineData(10u, 5u, new uint[] { 3 }, CostTypes.All, true, 90u, 0u, 0u)]
    [InlineData(10u, 9u, new uint[] { 4 }, CostTypes.SoftCurrency, true, 90u, 5u, 3u)]
    [InlineData(999u, 0u, new uint[] { 0, 1 }, CostTypes.Item, true, 100u, 5u, 2u)]
    [InlineData(10u, 0u, new uint[] { 4 }, CostTypes.All, false, 100u, 5u, 3u)]
    [InlineData(10u, 6u, new uint[] { 1 }, CostTypes.All, false, 100u, 5u, 3u)]
    [InlineData(0u, 0u, new uint[] { 2, 2 }, CostTypes.All, false, 100u, 5u, 3u)]
    public void PaysTheSelectedPartsOrNothing(
        uint coins,
        uint gems,
        uint[] lines,
        CostTypes parts,
        bool isPaid,
        uint coinsLeft,
        uint gemsLeft,
        uint stockLeft
    )
    {
        var cost = new CostInfo(coins, gems, [.. lines.Select(count => new ItemInfo(Wheat, count))]);

        Assert.Equal(isPaid, CostRewardManager.Instance.SpendCost(cost, parts));
        Assert.Equal(((coinsLeft, gemsLeft), stockLeft), (Purse, stock));
    }

    [Fact]
    public void AFullBarnRefusesTheWholeRewardUnlessTheCheckIsOff()
    {
        // Three more Wheat would make 6, over the capacity of 5. With the check off the stock ends
        // at 6 and not 10, because the line with the invalid identifier adds nothing.
        var reward = new RewardInfo(1, 2, 3, [new(Wheat, 3), new(VGOIdentifier.Invalid, 4)]);

        Assert.False(CostRewardManager.Instance.ClaimReward(reward, checkInventoryCap: true));
        Assert.Equal(((100u, 5u), 3u, 0u), (Purse, stock, CurrentPlayer.XP));

        Assert.True(CostRewardManager.Instance.ClaimReward(reward, checkInventoryCap: false));
        Assert.Equal(((101u, 7u), 6u, 3u), (Purse, stock, CurrentPlayer.XP));
    }

    [Fact]
    public void ThePurseAnnouncesWhatMovesAndHonoursAPackOnce()
    {
        var purse = ResourcesManager.Instance;
        Hear<SoftCurrency>(coins => coins, "RMSCA", "RMSCR");
        Hear<HardCurrency>(gems => gems, "RMHCA", "RMHCR");

        Assert.Null(purse.Outlay(101, 0));
        var pack = purse.Outlay(30, 0);
        // Return sets the variable it is given to null, so a second reference is needed to try the
        // same pack again.
        var copy = pack;
        purse.Return(ref pack);
        purse.Income(new HardCurrency(7));

        AssertHeard("RMSCR 30", "RMSCA 30", "RMHCA 7");
        Assert.Equal((100u, 12u), Purse);
        Assert.Null(pack);
        purse.Consume(ref copy);
        ExpectError("Is not a valid pack");
    }

    [Fact]
    public void ATemporaryRewardGoesToTheServerAlone()
    {
        CostRewardManager.Instance.ClaimRewardTemp(new RewardInfo(40, 0, 6, null), default);
        AwaitAnswers();

        var sent = Server.Received("Send_XP_Changes", "Send_Gems_Changes", "Send_Coins_Changes");
        // The zero gems cause no request, which leaves one for experience and one for coins.
        Assert.Equal(["player 0 6", "player 40"], sent.Select(request => string.Join(' ', request.Arguments)));
        Assert.Equal((100u, 5u), Purse);
    }
}
