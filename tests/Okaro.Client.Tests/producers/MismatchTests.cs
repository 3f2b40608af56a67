/*
 * Lets the device approve an operation that the server must refuse, then follows the mismatch from
 * the report to the restart. Each case names the request code, a key in the reported data and the
 * value expected there. After the restart the device must hold what the server holds.
 */
using Okaro.Logic.CoreLogic;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.UI;

namespace Okaro.Client.Tests.Producers;

/// <summary>The server's barn is emptied behind the device's back, so that it refuses what the device has approved.</summary>
public class MismatchTests : FarmTest
{
    [Theory]
    [InlineData(RequestCodes.QueueProductionParallel, "USC", 200)]
    [InlineData(RequestCodes.QueueProductionInQueue, "IID", Flour)]
    [InlineData(RequestCodes.ExpandInventory, "Cap", 30)]
    public void ItIsReportedAndTheOfferedRestartBringsTheServersFarm(RequestCodes code, string key, int believed)
    {
        Start(player => player.Place("Mill", 20, 20));
        // The device is not told of this change. Gems go as well, because missing shovels can be
        // paid for in gems.
        Game.Server.Arrange(Game.PlayerId, player => player.Item("Wheat", 0).Item("Shovel", 0).Gems(0));

        // Approved is the device's own verdict; the server's refusal shows up in the report
        // instead.
        Assert.Equal("approved", Ask((approve, reject) => Request(code, approve, reject)));

        var report = Assert.Single(Game.Requests.Arguments("Send_MisMatch_Data"));
        Assert.Equal((int)code, Convert.ToInt32(report[1], null));
        Assert.Equal(believed, Serialization.DeserializeData((string)report[2]!)!.GetInt32(key));

        Game.Tap("MisMatchWindow/RestartButton");
        Game.ReachFarm();
        Assert.False(Game.Shows<MisMatchWindow>());
        Game.AssertServerAgrees();
    }

    /// <summary>
    /// Codes other than the two named fall through to planting wheat, so a new case needs its own
    /// branch.
    /// </summary>
    private void Request(RequestCodes code, Action approve, Action reject)
    {
        if (code == RequestCodes.ExpandInventory)
            Barn.IncreaseCapacity(approve, reject);
        else if (code == RequestCodes.QueueProductionInQueue)
            Of<VBehaviorProductionBuilding>("Mill").OnProductAddToSlot(Flour, 0, approve, reject);
        else
            Of<VBehaviorProductionBuilding>("Field").OnProductAddToSlot(Wheat, 0, approve, reject);
    }
}
