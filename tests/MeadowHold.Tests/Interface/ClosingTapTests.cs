using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>The tap beside a window that closes it does nothing else.</summary>
public sealed class ClosingTapTests
{
    [Fact]
    public void TheTapThatClosesAWindowReachesNothingBehindIt()
    {
        using var game = Game.Start(player => player.Level(5));
        game.OpenShop("Farming");
        game.Tap(game.Object("Barn"));
        Assert.False(game.Shows<ShopWindow>());
        game.Wait(1.Seconds());
        Assert.False(game.Shows<InventoryWindow>());

        game.Tap(game.Object("Barn"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows<InventoryWindow>());
        game.Screenshot("barn-beside-field");
        game.Tap(game.Object("Field"));
        game.Wait(1.Seconds());
        Assert.False(game.Shows<InventoryWindow>());
        Assert.False(game.Shows<WorldProductionPanel>());

        game.Tap(game.Object("Field"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows<WorldProductionPanel>());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheCloseButtonOfAWindowOverTheChatClosesThatWindowAlone(string language)
    {
        using var game = Game.Start(player => player.Level(10), language);
        game.Wait(3.Seconds());
        game.Tap("ClanChatWindow/SideButton");
        game.WaitUntil(() => ClanChatWindow.Instance.IsPanelInside, "the chat");
        var plot = WindowsManager.Instance.Load2DWindow<UnlockExpansionWindow>();
        plot.OwnerVGO = game.Object("Plot4");
        plot.Show();
        game.Wait(1.Seconds());
        game.Screenshot($"plot-over-chat-{language}");

        game.Tap("UnlockExpansionWindow/CloseButton");
        game.Wait(1.Seconds());
        Assert.False(game.Shows<UnlockExpansionWindow>(), "The plot's close button left its window open.");
        Assert.True(ClanChatWindow.Instance.IsPanelInside, "The plot's close button closed the chat under it.");
    }
}
