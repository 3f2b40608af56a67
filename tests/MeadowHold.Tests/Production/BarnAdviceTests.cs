using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.OrderBoardSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;

namespace MeadowHold.Tests.Production;

/// <summary>What a barn without room says of the orders of the board that would free it.</summary>
public sealed class BarnAdviceTests
{
    // Orders of the board want the same good, and the barn holds only as much of it as the largest of them takes: the
    // advice names what the board could take of it, filling its orders in turn while the stock lasts, and not the
    // orders' sum, which the barn does not hold.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheAdviceNamesOnlyWhatTheBarnsStockOfAGoodLetsTheBoardTake(string language)
    {
        using var game = Game.Start(player => player.Level(2), language: language);
        var wanted = OrdersBoardManager
            .Instance.Orders!.Where(order => order.Type == OrderInfo.Types.Available)
            .Select(OrderBoardItem.WantedBy)
            .ToList();
        var shared = wanted.GroupBy(item => item.VGOID.Name).First(orders => orders.Count() > 1);
        var (good, stock) = (shared.Key, shared.Max(item => item.Count));
        uint taken = 0;
        foreach (var order in shared)
        {
            if (taken + order.Count <= stock)
                taken += order.Count;
        }
        var barn = game.Object("Barn").GetVBehavior<VBehaviorInventory>()!;
        var others =
            barn.TotalCount
            - (uint)wanted.Select(item => item.VGOID.Name).Distinct().Append("Shovel").Sum(name => game.CountOf(name));
        var shovels = barn.Capacity.GetValue() - 1 - stock - others;
        game.Arrange(player =>
        {
            foreach (var item in wanted)
                player.Item(item.VGOID.Name, item.VGOID.Name == good ? stock : 0);
            player.Item("Shovel", shovels);
        });

        game.Tap(game.Objects("Field")[3]);
        game.Wait(1.Seconds());
        var named = SystemVGOsList.Instance.GetVGONameByIdentifier(SystemVGOsList.Instance.GetVGOByName(good)).Text;
        var line = UIText
            .Of("barn.free.orders")
            .Replace("%%", AmountWords.Listed([AmountWords.Goods(taken, named)]), StringComparison.Ordinal)
            .Replace("$$", UIText.Of("name.OrderBoard"), StringComparison.Ordinal);
        Assert.Contains(line, game.TextOf("FreeRoomText").Split('\n'));
        game.AssertTextsFit();
        game.Screenshot("barn-advice-stock");
        game.AssertServerAgrees();
    }
}
