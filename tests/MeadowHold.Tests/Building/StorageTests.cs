/*
 * Drives the barn's window through a running game, from the tap that opens it to the texts and
 * stock that result. Two tests buy a capacity step, one paying gems for a missing material and one
 * with both materials in stock. The third fills the barn to one below capacity and reads the
 * advice shown on tapping a field. Each test arranges the player first and ends by comparing the
 * game with the server.
 */
using Okaro.Common;
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.OrderBoardSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;

namespace MeadowHold.Tests.Building;

/// <summary>The barn's window.</summary>
public sealed class StorageTests
{
    /// <summary>
    /// Ten goods at five each add 50 units, so with 30 wheat and one plank the full-barn test puts
    /// in 81. Nails are left out, though the step takes them as well as planks.
    /// </summary>
    private static readonly string[] Goods =
    [
        "Corn",
        "Beetroot",
        "Apple",
        "Egg",
        "Milk",
        "Flour",
        "Sugar",
        "Shovel",
        "Axe",
        "Saw",
    ];

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFullBarnOpensOnCollectingAndItsMissingMaterialsCostGems(string language)
    {
        using var game = Game.Start(
            player =>
            {
                player.Level(5).Gems(100).Item("Plank", 1).Item("Wheat", 30);
                foreach (var name in Goods)
                    player.Item(name, 5);
            },
            language: language
        );
        var barn = game.Object("Barn").GetVBehavior<VBehaviorInventory>()!;
        game.Tap(game.Objects("Field")[3]);
        game.Wait(1.Seconds());
        Assert.True(game.Shows("IncreaseStorageCapacityArrow"));
        Assert.False(MainMenuWindow.Instance.isOpen);
        game.Screenshot("storage");

        game.Tap("IncreaseCapacityButton");
        var price = uint.Parse(game.TextOf("GemConsumeWindow/GemCountText"), null);
        game.Tap("ConsumeButton");
        // Gems cover just the missing part, and the plank at hand is spent too: at a price of 12,
        // 88 gems and no plank would be left.
        Assert.Equal((100u, 100 - price, 0u), (barn.Capacity.GetValue(), game.Gems, game.CountOf("Plank")));
        Assert.EndsWith("/100", game.TextOf("FillBarText"));

        game.Wait(1.Seconds());
        game.Tap(new Vector2(1200, 100));
        game.Wait(1.Seconds());
        Assert.False(game.Shows<InventoryWindow>());
        Assert.True(MainMenuWindow.Instance.isOpen);
        game.AssertServerAgrees();
    }

    [Fact]
    public void MaterialsAtHandBuyTheStepUnasked()
    {
        using var game = Game.Start(player => player.Level(5).Gems(0).Item("Plank", 1).Item("Nail", 1));
        game.Tap(game.Object("Barn"));
        game.Wait(1.Seconds());
        Assert.False(game.Shows("IncreaseStorageCapacityArrow"));
        game.Tap("IncreaseCapacityButton");
        Assert.EndsWith("/100", game.TextOf("FillBarText"));
        game.AssertServerAgrees();
    }

    // One short of full, the barn has no room for a harvest of two, and says that rather than calling itself full. Its
    // advice names each good that the board's orders would take from it once, with what they take of it together, and
    // leaves out none of them: at level 2 several orders want the same good, at level 5 the board wants many goods.
    [Theory]
    [InlineData("en", 2u)]
    [InlineData("fa", 2u)]
    [InlineData("en", 5u)]
    public void ABarnWithoutRoomForAHarvestSaysSoAndNamesEachGoodTheBoardTakesOnce(string language, uint level)
    {
        using var game = Game.Start(player => player.Level(level), language: language);
        var wanted = new OrderedDictionary<string, uint>();
        foreach (
            var order in OrdersBoardManager.Instance.Orders!.Where(order => order.Type == OrderInfo.Types.Available)
        )
        {
            var item = OrderBoardItem.WantedBy(order);
            // Orders for the same good add up under one key, so orders of 3 and 4 corn leave a
            // single entry of 7.
            wanted[item.VGOID.Name] = wanted.GetValueOrDefault(item.VGOID.Name) + item.Count;
        }
        var orders = OrdersBoardManager.Instance.Orders!.Count(order => order.Type == OrderInfo.Types.Available);
        // Each order adds one good, so more orders than entries means at least two orders share a
        // good. If the board stops offering the case a level was picked for, the test fails here
        // with the board's wishes in the message.
        Assert.True(
            level == 2 ? orders > wanted.Count : wanted.Count > 3,
            $"The board wants {string.Join(", ", wanted)}."
        );
        var barn = game.Object("Barn").GetVBehavior<VBehaviorInventory>()!;
        var capacity = barn.Capacity.GetValue();
        // What the barn holds besides the wanted goods and the shovels; the arrangement below
        // leaves these units as they are.
        var others = barn.TotalCount - (uint)wanted.Keys.Append("Shovel").Sum(name => game.CountOf(name));
        var stocked = (uint)wanted.Values.Sum(count => count) + others;
        game.Arrange(player =>
        {
            foreach (var (name, count) in wanted)
                player.Item(name, count);
            // Shovels fill the barn to one below capacity: with room for 50, 20 wanted goods and
            // 10 others, 19 shovels make 49. The counts are unsigned, so stocked must not exceed
            // capacity - 1.
            player.Item("Shovel", capacity - 1 - stocked);
        });

        game.Tap(game.Objects("Field")[3]);
        game.Wait(1.Seconds());
        Assert.Equal(UIText.Count(capacity - 1, capacity), game.TextOf("FillBarText"));
        Assert.Equal(UIText.Of("barn.noRoom"), game.TextOf("IncreaseStorageCapacityArrow/Text"));
        var goods = wanted.Select(good => AmountWords.Goods(good.Value, NameOf(good.Key))).ToArray();
        var line = UIText
            .Of("barn.free.orders")
            .Replace("%%", AmountWords.Listed(goods), StringComparison.Ordinal)
            .Replace("$$", UIText.Of("name.OrderBoard"), StringComparison.Ordinal);
        // Compared as a whole line, so a good left out, repeated or miscounted fails.
        Assert.Contains(line, game.TextOf("FreeRoomText").Split('\n'));
        game.AssertTextsFit();
        game.Screenshot($"storage-no-room-{level}");
        game.AssertServerAgrees();

        static string NameOf(string name) =>
            SystemVGOsList.Instance.GetVGONameByIdentifier(SystemVGOsList.Instance.GetVGOByName(name)).Text;
    }
}
