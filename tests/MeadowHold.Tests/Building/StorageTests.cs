using Okaro.Common;
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Building;

/// <summary>The barn's window.</summary>
public sealed class StorageTests
{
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
}
