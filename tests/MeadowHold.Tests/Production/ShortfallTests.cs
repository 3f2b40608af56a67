/*
 * Checks what a player sees and pays when goods, coins or gems fall short, and that the message
 * fits its toast. The tests drag a product that cannot be paid for, read the one active toast, and
 * count the production requests to prove that nothing was sent too early. A workshop offers the
 * missing goods for gems after the drop, whereas a field only tells how many coins are missing.
 * The last test skips the farm and raises toasts directly.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Production;

public sealed class ShortfallTests
{
    /// <summary>
    /// A drop here counts as carrying the product out of the panel's strip, which is what asks for
    /// it to be made.
    /// </summary>
    private static readonly Vector2 BelowTheStrip = new(500, 150);

    /// <summary>
    /// Flour takes 2 wheat and the player has 1, so one is named as missing. The no-break spaces
    /// are part of the expected text.
    /// </summary>
    [Theory]
    [InlineData("en", "You still need 1\u00A0×\u00A0Wheat", "1\u00A0×\u00A0Wheat")]
    [InlineData("fa", "هنوز 1\u00A0گندم", "1\u00A0گندم")]
    public void AWorkshopNamesTheMissingGoodsAndSellsThemForGemsWhenTheProductIsDropped(
        string language,
        string named,
        string good
    )
    {
        using var game = Game.Start(
            player => player.Level(3).Gems(20).Item("Wheat", 1).Place("ProcessingPlant", 57, 16),
            language
        );
        game.Open(game.Object("ProcessingPlant"));
        game.Hold(game.Cell("Flour"));
        game.Wait(0.3.Seconds());
        // Inactive toasts are passed over, and Single fails when no toast or more than one is
        // showing.
        var toast = Scene.FindComponents<CollectedNotificationText>().Single(line => line.Node.ActiveInHierarchy);
        Assert.StartsWith(named, toast.itemCountText.Text, StringComparison.Ordinal);
        var line = toast.TextRect.Get<TextView>()!;
        Assert.False(line.Overflows);
        Assert.True(line.FittedFontSize >= 36 && line.TextBounds.Size.X < toast.Node.Size.X);
        game.Screenshot("shortfall-toast");
        // This samples the toast four times, 0.3 s apart, while the product is still held, so the
        // drop must come after it.
        ToastClearance.AssertCoversNoButtonOf(game, game.Find<QueueProductionWindow>().Node);

        game.MoveTo(BelowTheStrip);
        game.Lift();
        Assert.True(game.Shows<GemConsumeWindow>());
        // The drop only asks; the request goes out once the gems are agreed to.
        Assert.Equal(0, game.Requests.Count("Queue_Production"));
        var question = game.TextOf("TitleText");
        Assert.Contains(good, question, StringComparison.Ordinal);
        // The amount in the question must match the price on the button's label, whatever that
        // price is.
        Assert.Contains(AmountWords.Gems(uint.Parse(game.TextOf("GemCountText"))), question, StringComparison.Ordinal);
        game.Screenshot("shortfall-gems");
        game.Tap("ConsumeButton");
        game.Wait(0.5.Seconds());

        Assert.Equal(1, game.Requests.Count("Queue_Production"));
        // The bought wheat and the player's own are both used up by the run.
        Assert.Equal(0u, game.CountOf("Wheat"));
        Assert.True(game.Gems < 20);
        game.AssertServerAgrees();
    }

    /// <summary>
    /// With no gems at all, the drop opens no question, sends no request and leaves the single
    /// wheat in the barn.
    /// </summary>
    [Fact]
    public void AWorkshopSendsNothingWhenTheGemsAreRefusedOrShort()
    {
        using var game = Game.Start(player =>
            player.Level(3).Gems(0).Item("Wheat", 1).Place("ProcessingPlant", 57, 16)
        );
        game.Open(game.Object("ProcessingPlant"));
        game.Drag(game.Cell("Flour"), BelowTheStrip);
        game.Wait(0.5.Seconds());
        Assert.False(game.Shows<GemConsumeWindow>());
        Assert.Equal(0, game.Requests.Count("Queue_Production"));
        Assert.Equal(1u, game.CountOf("Wheat"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ASeedThatCannotBePaidForSaysHowManyCoinsAreMissingAndSowsNothing(string language)
    {
        using var game = Game.Start(player => player.Level(9).Coins(1), language);
        var field = game.Objects("Field")[0];
        game.Open(field);
        game.Hold(game.Cell("Beetroot"));
        // Beetroot costs 2 and the player has 1 coin, so one is missing. The toast appears as the
        // seed reaches the field, before the pointer is lifted.
        game.MoveTo(field);
        var toast = Scene.FindComponents<CollectedNotificationText>().Single(line => line.Node.ActiveInHierarchy);
        Assert.Equal(
            UIText.Of("production.not_enough_coins").Replace("%%", AmountWords.Coins(1)),
            toast.itemCountText.RequestedText
        );
        game.Screenshot("shortfall-seed");
        game.Lift();
        // Checked after the lift, so that letting go over the field does not sow either.
        Assert.Equal((0, 1u), (game.Requests.Count("Queue_Production"), game.Coins));
    }

    [Theory]
    [InlineData("en", "gems.ask.yes")]
    [InlineData("en", "store.page_missing_thanks")]
    [InlineData("fa", "gems.ask.yes")]
    [InlineData("fa", "store.page_missing_thanks")]
    [InlineData("fa", "store.notice")]
    public void AToastOfAnyLengthStaysWithinItsPill(string language, string key)
    {
        using var game = Game.Start(language: language);
        // Texts without the %% mark pass through Replace unchanged, so one line serves all the
        // keys.
        UINotifications.Instance.AddTextNotification(UIText.Of(key).Replace("%%", "3"));
        game.Step(2);
        var toast = Scene.FindComponents<CollectedNotificationText>().Single(line => line.Node.ActiveInHierarchy);
        var line = toast.TextRect.Get<TextView>()!;
        var (pill, text) = (Canvas.ScreenRectOf(toast.Node), Canvas.ScreenRectOf(toast.TextRect));
        Assert.False(line.Overflows);
        // Long texts may shrink to fit, but not below a size of 30.
        Assert.True(line.TextBounds.Size.X <= toast.TextRect.Size.X && line.FittedFontSize >= 30);
        // Only the sides are compared: the text within the pill, and the pill within the screen's
        // width.
        Assert.True(
            pill.Min.X <= text.Min.X && text.Max.X <= pill.Max.X && pill.Min.X >= 0 && pill.Max.X <= Screen.Width
        );
        game.Screenshot("toast-" + key.Replace('.', '-'));
    }
}
