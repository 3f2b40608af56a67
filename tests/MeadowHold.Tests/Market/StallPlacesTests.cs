/*
 * Follows two ways of spending gems at the stall: opening a locked place, and removing an unsold
 * offer so that its goods return. Each test starts a game of its own, reaches the window through
 * Open from StallScenes, and taps on from panel to panel, so every step relies on the panel that
 * the last one brought up. Both finish with a killed restart and AssertServerAgrees, so a result
 * that only the client held would not pass.
 */
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using static MeadowHold.Tests.Market.StallScenes;

namespace MeadowHold.Tests.Market;

/// <summary>Places bought for gems, and offers taken back, against the real server.</summary>
public sealed class StallPlacesTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void APlaceIsBoughtAfterTheQuestionAndWithTooFewGemsTheStoreOpens(string language)
    {
        using var game = Game.Start(player => player.Level(5).Gems(5), language);
        Open(game);
        Assert.Equal(4, game.FindAll("RSSSlotSellNewProduct").Count);
        game.Tap("RSSSlotItemIsLocked");
        game.Screenshot("stall-unlock-question");
        game.Tap("ConsumeButton");
        game.Settle();
        // Five gems fall to 1 while four empty places become five, so the place cost four. The one
        // gem left is what makes the second purchase fall short.
        Assert.Equal((1u, 5), (game.Gems, game.FindAll("RSSSlotSellNewProduct").Count));

        game.Tap("RSSSlotItemIsLocked");
        game.Tap("ConsumeButton");
        game.Wait(1.Seconds());
        Assert.True(game.Shows<GetMoreCurrencyWindow>());
        Assert.Equal(1u, game.Gems);

        game.Restart(kill: true);
        game.AssertServerAgrees();
        Open(game);
        Assert.Equal(5, game.FindAll("RSSSlotSellNewProduct").Count);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ATakenBackOfferReturnsItsGoodsAndAFullBarnSaysWhyItStays(string language)
    {
        using var game = Game.Start(player => player.Level(5).Gems(5).Item("Bread", 3), language);
        Open(game);
        game.Tap("RSSSlotSellNewProduct");
        game.Tap(game.Icon("Bread"));
        game.Tap("IncreaseItemCountButton");
        game.Tap("SubmitSaleButton");
        game.Settle();
        Assert.Equal(1u, game.CountOf("Bread"));

        var saved = game.Saved;
        // The room is the capacity less the count of every good together. Adding just that much
        // wheat fills the barn exactly, so the two loaves on offer cannot come back.
        var room = (uint)saved.BarnCapacity - (uint)saved.Items.Values.Sum(count => (long)count);
        game.Arrange(player => player.Item("Wheat", saved.CountOf("Wheat") + room));
        Open(game);
        game.Tap("RSSSlotSetForSale");
        game.Tap("PrevRemoveItemButton");
        game.Screenshot("stall-remove-full");
        Assert.NotNull(game.Label(UIText.Of("stall.remove_no_room")));
        Assert.False(game.Shows<LoadingItem>());
        Assert.Equal((1u, 5u), (game.CountOf("Bread"), game.Gems));
        // The refusal must leave the button usable, with neither goods nor gems moved.
        Assert.True(game.Find("PrevRemoveItemButton").Get<Okaro.Engine.UI.Button>()!.Interactable);

        game.Arrange(player => player.Item("Wheat", 0));
        Open(game);
        game.Tap("RSSSlotSetForSale");
        game.Tap("PrevRemoveItemButton");
        game.Settle();
        // With the wheat gone, the two loaves join the one kept, 1 + 2 = 3, and the removal takes
        // one gem of the five.
        Assert.Equal((3u, 4u), (game.CountOf("Bread"), game.Gems));
        Assert.True(game.Shows("RSSSlotSellNewProduct"));
        Assert.False(game.Shows("RSSSlotSetForSale"));
        game.Restart(kill: true);
        game.AssertServerAgrees();
    }
}
