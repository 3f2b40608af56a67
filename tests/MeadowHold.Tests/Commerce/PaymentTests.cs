/*
 * Plays out in a running game how a purchase is confirmed, refused or charged. Each test starts
 * its own game, calls a window or the currency guard directly with callbacks that only count, and
 * then compares the counts with the windows left on screen. The game is settled after each call
 * that may open a window, so that taps and checks meet its final state.
 */
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Commerce;

public sealed class PaymentTests
{
    private const int RedLotus = 425;

    [Fact]
    public void OnlyAPriceOfTwoGemsOrMoreIsAsked()
    {
        using var game = Game.Start();
        (uint Price, string? Button, int Paid)[] cases =
        [
            (0, null, 0),
            (1, null, 1),
            (5, "CancelButton", 0),
            (5, "ConsumeButton", 1),
        ];
        foreach (var (price, button, expected) in cases)
        {
            var (paid, finished) = (0, 0);
            // Prices 0 and 1 open no window: 0 finishes without paying, 1 pays at once. At 5 the
            // window waits for a button, and cancelling still finishes once, with nothing paid.
            GemConsumeWindow.Ask(price, () => paid++, () => finished++);
            Assert.Equal(button is not null, GemConsumeWindow.Instance.isOpen);
            game.Settle();
            if (button is not null)
                game.Tap("GemConsumeWindow/" + button);
            Assert.Equal((expected, 1, false), (paid, finished, game.Shows<GemConsumeWindow>()));
        }
    }

    [Fact]
    public void TheGuardActsOnAShortOrEmptyPurse()
    {
        using var game = Game.Start();
        var guard = CurrencyValueAnalyser.Instance;
        Assert.False(guard.HardCurrencyWindowCertifier(12, 12, () => Assert.Fail("Nothing is short.")));
        Assert.False(game.Shows<GetMoreCurrencyWindow>());

        var followed = 0;
        Assert.True(guard.HardCurrencyWindowCertifier(10, 12, () => followed++));
        // A purse of 0 counts as short even against a price of 0, whereas 12 against 12 above does
        // not.
        Assert.True(guard.SoftCurrencyWindowCertifier(0, 0, null));
        game.Settle();
        Assert.Equal((1, true), (followed, game.Shows<GetMoreCurrencyWindow>()));
        Assert.Equal(["Gem", "Coin"], game.Requests.Arguments("Send_Special_Offer_Event").Select(sent => sent[1]));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ALotusCostsWhatTheFishingRuleCharges(string language)
    {
        using var game = Game.Start(player => player.Level(3).Gems(3), language);
        var casts = 0;
        Offer(RedLotus);
        game.Screenshot("lotus-exchange");
        game.Tap("LotusExchangeWindow/ConsumeButton");
        Assert.Equal((0u, 1u, 1), (game.Gems, game.CountOf("RedLotus"), casts));

        // The lotus took all 3 gems, so the wheat's price of 1 cannot be met and casts stays at 1.
        Offer(SystemVGOsList.Instance.GetVGOByName("Wheat").ID);
        Assert.Equal("1", game.TextOf("LotusExchangeWindow/GemCountText"));
        game.Tap("LotusExchangeWindow/ConsumeButton");
        Assert.Equal((1, true, false), (casts, game.Shows<GetMoreCurrencyWindow>(), game.Shows<LotusExchangeWindow>()));

        void Offer(int bait)
        {
            WindowsManager.Instance.Load2DWindow<LotusExchangeWindow>().Show(bait, 1u, (Action)(() => casts++));
            game.Settle();
        }
    }
}
