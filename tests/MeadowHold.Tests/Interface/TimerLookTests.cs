/*
 * Brings the game's timers to their longest forms and reads them at 1024x768 and 2560x1080, in
 * English and Persian. Each test sets its state up once and then loops over the shapes in the same
 * game, so a pass closes the windows it opened before the next begins. The patterns pin the form
 * of each time, while the pictures show how it sits in its field.
 */
using MeadowHold.Tests.Production;
using Okaro.Data;
using Okaro.Engine;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.SpecialOffersManager;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>The longest forms of the timers stand whole in their fields, on the narrowest and the widest screen.</summary>
public sealed class TimerLookTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void DaysAndTwoUnitTimersFitTheirFieldsOnEveryShape(string language)
    {
        using var game = Game.Start(player => player.Level(5).Item("Wheat", 27), language);
        // The offer of a start stands for two days, the longest that the gift button counts down.
        SpecialOffersManager.Instance.SendRequest(SpecialOfferEvents.SessionCount);
        game.WaitUntil(() => game.Shows("EventRemainTimePanel"), "the gift button of the offer of a start");
        var field = game.Object("Field");
        // Stretches the growing time to nearly three hours before the wheat is planted, so that
        // the timer needs hours, minutes and seconds.
        field.Production().ProductionTimeMultiplier = 500;
        game.Open(field);
        game.Drag(game.Cell("Wheat"), field);
        // The chest is claimed before the loop, so that each later visit finds the countdown to
        // the next reward in its window.
        game.Tap(game.Object("DailyChest"));
        game.Tap("OpenChestButton");
        game.WaitUntil(() => game.Shows("ClaimButton") && game.Find("ClaimButton").Get<UIButton>()!.Interactable);
        game.Tap("ClaimButton");
        game.Tap("DailyRewardWindow/CloseButton");

        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            Screen.TakeShapeOf(width, height);
            game.Settle();
            var shape = $"{width}x{height}";
            // Two days less the time played so far: the pattern holds from 1d 23:50 to 1d 23:59,
            // which leaves about ten minutes for the set-up and both passes.
            Assert.Matches("^1d 23:5\\d$", game.TextOf("EventRemainTimeText"));
            game.Screenshot($"timer-hud-{shape}");

            game.Open(field);
            // The clock runs on between the passes, so anything from 02:45:00 to 02:46:59 is
            // accepted.
            Assert.Matches("^02:4[56]:\\d\\d$", game.TextOf("TimerText"));
            game.Screenshot($"timer-field-{shape}");
            game.Find<ProductionWindow>().Close();
            game.Wait(1.Seconds());

            game.Tap(game.Object("DailyChest"));
            game.Wait(1.Seconds());
            Assert.Matches("^\\d\\d:\\d\\d:\\d\\d$", game.TextOf("TimeReminder"));
            game.Screenshot($"timer-daily-{shape}");
            game.Tap("DailyRewardWindow/CloseButton");

            game.Tap("Events_Button");
            game.Wait(1.Seconds());
            game.Screenshot($"timer-events-{shape}");
            game.Tap("OpenEventButton");
            game.Wait(1.Seconds());
            game.Screenshot($"timer-donation-{shape}");
            game.Tap("DonationEventWindow/CloseButton");
            game.Wait(1.Seconds());
        }
    }

    // The last hour of the festival is written in its longest words, minutes and seconds.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheLastHourOfAnEventFitsItsFieldsOnEveryShape(string language)
    {
        using var game = Game.Start(player => player.Level(5), language);
        // Brings the event to its last hour with 50 to 59 minutes left, as the pattern below asks.
        // The waits of both passes have to fit within that span.
        game.Wait(6.Days() + 13.Hours() + 1.Minutes());
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            Screen.TakeShapeOf(width, height);
            game.Settle();
            game.Tap("Events_Button");
            game.Wait(2.Seconds());
            var left = game.TextOf("RemainTimeText");
            // Persian spells the units out and joins them with a word for "and". [0-9] accepts
            // Latin digits alone, where \d in .NET would take Persian ones too.
            Assert.Matches(language == "fa" ? "^5[0-9] دقیقه و [0-9]+ ثانیه$" : "^5[0-9]m [0-9]+s$", left);
            game.Screenshot($"timer-events-last-hour-{width}x{height}");
            game.Tap("OpenEventButton");
            game.Wait(2.Seconds());
            game.Screenshot($"timer-donation-last-hour-{width}x{height}");
            game.Tap("DonationEventWindow/CloseButton");
            game.Wait(1.Seconds());
        }
    }
}
