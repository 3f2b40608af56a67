/*
 * Follows requests for goods in both directions within one clan. The player founds a clan, asks
 * for wheat and stays away for three hours, after which neighbours have joined in and given part
 * of it. The player then gives one item to a neighbour's request, skips the wait on their own and
 * claims what was given. Item counts are read just before each step, so each check measures that
 * step alone.
 */
using Okaro.Engine.UI;
using Okaro.Logic.ClanSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>Neighbours in the player's clan give to the player's request, and ask for goods of their own.</summary>
public sealed class GivingTests
{
    private static readonly string[] Goods = ["Wheat", "Corn", "Cornmeal", "Butter", "Bread", "Egg", "Milk"];

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void NeighboursGiveOverTimeThePlayerGivesBackAndClaimsWhatCame(string language)
    {
        using var game = WithNeighbours(language, Stocked);
        var window = Found(game);
        game.Tap("RequestBoardMenuButton");
        game.Tap("PreRequestButton");
        // The picker's cells are found by position: the index of wheat among the requestable goods
        // is taken as the index of its cell, so both lists must keep the same order.
        game.Tap(
            window
                .PickerCells[Array.FindIndex(window.RequestableGoods(), goods => goods.VGOID.ID == ScriptedClan.Wheat)]
                .Node
        );
        for (var more = 1; more < 5; more++)
            game.Tap("IncreaseRequestItemCount");
        game.Tap("RequestItemButton");
        game.Settle();
        window.Close();

        game.Restart(away: 3.Hours());
        game.AssertServerAgrees();
        window = OpenHall(game);
        game.Tap("RequestBoardMenuButton");
        var own = window.RequestRows.Single(row => row.Shown!.Value.Owner.Info.UUID.Value == game.PlayerId);
        var given = (uint)own.Shown!.Value.DonatedItemCount;
        Assert.InRange(given, 1u, 3u);
        game.Screenshot("clan-board-neighbours");
        // A usable row is someone else's, still open to gifts, and for goods the player holds, as
        // a gift takes one from the barn. Taking one row before asserting a single one means that
        // at least one must exist, not exactly one.
        var others = window.RequestRows.Where(row => row != own && row.IsGivable && game.CountOf(NameOf(row)) > 0);
        var other = Assert.Single(others.Take(1));

        var name = NameOf(other);
        var (held, experience) = (game.CountOf(name), game.Experience);
        game.Tap(other.Node.FindDeep("DonateButton")!);
        game.Settle();
        Assert.Equal((held - 1, true), (game.CountOf(name), game.Experience > experience));

        // Wheat is counted after the gift, because the gift itself may have been wheat and would
        // otherwise upset the sum below.
        var wheat = game.CountOf("Wheat");
        game.Tap("SkipRequestButton");
        game.Tap("SkipRequestTimeButton");
        game.Settle();
        // The row and its count are read afresh, since more may have been given after the first
        // look; the claim must add the latest count.
        own = window.RequestRows.Single(row => row.Shown!.Value.Owner.Info.UUID.Value == game.PlayerId);
        given = (uint)own.Shown!.Value.DonatedItemCount;
        // On the player's own row this same button claims the goods instead of giving them.
        game.Tap(own.Node.FindDeep("DonateButton")!);
        game.Settle();
        Assert.Equal(wheat + given, game.CountOf("Wheat"));
        Assert.DoesNotContain(window.RequestRows, row => row.Shown!.Value.Owner.Info.UUID.Value == game.PlayerId);

        game.Restart(kill: true);
        game.AssertServerAgrees();
    }

    private static string NameOf(ClanRequestedItem row) =>
        SystemVGOsList.Instance.GetVGOIdentifier(row.Shown!.Value.ItemID).Name;

    /// <summary>
    /// Ten of each listed good make it likely that a neighbour asks for something the player can
    /// give.
    /// </summary>
    private static void Stocked(Okaro.Server.PlayerArranger player)
    {
        player.Level(12).Coins(5000).Gems(200);
        foreach (var goods in Goods)
            player.Item(goods, 10);
    }
}
