/*
 * Watches notifications frame by frame, because a card or toast may be out of place, or without
 * its words, for a few frames only. The first two tests hold the 1024x768 shape and compare places
 * in screen coordinates: one follows two quest cards in turn, the other measures a long toast over
 * the farm and then over a window. The third stops at the first frame in which a hint bar has any
 * width and reads it there.
 */
using MeadowHold.Tests.Production;
using Okaro.Data;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.QuestSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using QuestEvents = Okaro.Logic.QuestSystem.Events;

namespace MeadowHold.Tests.Interface;

/// <summary>Cards and hint bars on a narrow screen: each whole, clear of the level bar, one at a time, with its words.</summary>
public sealed class ToastTests
{
    /// <summary>
    /// Tells both whether a card is in view and, once it rests, where it stands.
    /// </summary>
    private const string Card = "QuestNotificationWindow/Plate";

    /// <summary>How far from the sides of the screen a toast keeps, so that it reads as one and not as a band.</summary>
    private const float Margin = 16;

    /// <summary>
    /// The parts of the HUD that a resting card may not overlap.
    /// </summary>
    private static readonly string[] HudTop =
    [
        "UserLevelStat_Panel/Plate",
        "UserLevelStat_Panel/LevelPanel",
        "UserLevelStat_Panel/AvatarPanel",
        "CoinResource_Image",
        "GemResource_Image",
    ];

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFinishedAndANewQuestAreAnnouncedInTurnBelowTheLevelBar(string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        Screen.TakeShapeOf(1024, 768);
        game.Wait(4.Seconds());
        // At least two quests have to be visible at this level: the first is finished below, the
        // second is announced as new.
        var quests = QuestManager.Instance.VisibleQuests.OfType<Quest>().ToArray();
        var (finished, begun) = (quests[0], quests[1]);

        // Reports every part of the quest at its full count, which finishes it without playing it
        // through.
        foreach (var part in finished.Parts)
            LogicProxy.Send_Quest_Done_Count(CurrentPlayer.UUID, finished.ID, part.ID, part.Count);

        var shown = new List<string>();
        var activated = false;
        // Bounded at 1500 steps, so a card that stays away fails the comparison at the end and
        // does not hang the test.
        for (var frame = 0; frame < 25 * 60 && shown.Count < 2; frame++)
        {
            game.Step();
            if (!game.IsInView(Card))
                continue;
            // The next quest begins while the card of the last one comes in.
            if (!activated)
                EventManager.BroadcastAll(QuestEvents.QUEST_ACTIVATED, begun);
            // Set on the first frame with a card in view, so the second quest is broadcast once.
            activated = true;
            // Compared on every frame in view, before the check for sliding, so the words must be
            // whole even while the card moves.
            var words = game.Find("QuestNotificationWindow/QuestText").Get<TextExtension>()!;
            Assert.Equal(words.RequestedText, words.Text);
            // It slides in past the HUD, and rests below it.
            if (Tween.IsTweening(game.Find("QuestNotificationWindow/MainPanel")))
                continue;
            var plate = Canvas.ScreenRectOf(game.Find(Card));
            Assert.True(Screen.Rect.Contains(plate.Min) && plate.XMax <= Screen.Width, $"The card stands at {plate}.");
            Assert.DoesNotContain(HudTop, part => Canvas.ScreenRectOf(game.Find(part)).Overlaps(plate));
            // The tick marks a finished quest, so the text becomes "done: title" with it and "new:
            // title" without.
            var announced =
                $"{(game.Shows("QuestNotificationWindow/TickIcon") ? "done" : "new")}: {game.TextOf("QuestNotificationWindow/QuestText")}";
            // A card rests for many frames, so it is added only when it differs from the last one
            // noted. On the empty list LastOrDefault gives null, and the first card counts.
            if (shown.LastOrDefault() != announced)
            {
                shown.Add(announced);
                game.Wait(2.Seconds());
                game.Screenshot($"quest-card-{shown.Count}-1024x768");
            }
        }
        Assert.Equal([$"done: {finished.Title.Text}", $"new: {begun.Title.Text}"], shown);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ALongToastStandsWholeOnANarrowScreenOverTheFarmAndOverAWindow(string language)
    {
        using var game = Game.Start(player => player.Level(8), language);
        Screen.TakeShapeOf(1024, 768);
        game.Settle();
        var words = UIText.Of("clan.application_refused").Replace("%%", "The Golden Wheat of the Northern Hills");
        // Null stands for the bare farm with no window open, and names its picture "farm".
        foreach (var over in (string?[])[null, "OrderBoard"])
        {
            if (over is not null)
                game.Open(game.Object(over));
            game.Wait(3.Seconds());
            UINotifications.Instance.AddTextNotification(words, Color.Red);
            // Frames before the toast is up are passed over. In the others it keeps 16 from either
            // side, so on a screen 1024 wide it lies between 16 and 1008; above and below it need
            // only stay on the screen.
            for (var frame = 0; frame < 60; frame++)
            {
                game.Step();
                if (!game.Shows<CollectedNotificationText>())
                    continue;
                var pill = Canvas.ScreenRectOf(game.Find<CollectedNotificationText>().Node);
                Assert.True(
                    pill.X >= Margin && pill.Y >= 0 && pill.XMax <= Screen.Width - Margin && pill.YMax <= Screen.Height,
                    $"The toast stands at {pill}, at or over an edge."
                );
            }
            game.Screenshot($"toast-long-{over ?? "farm"}-1024x768");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AHintBarHasItsWordsInTheFrameInWhichItAppears(string language)
    {
        using var game = Game.Start(language: language, tutorial: true);
        const string Bar = "NotificationTransparentWindow/LightBorder";
        // Taps through the tutorial where its button shows, and otherwise steps one frame. The
        // condition is tested straight after each move, so the checks below read the bar in the
        // frame where it first has width; waiting any longer would hide words that come late.
        for (
            var frame = 0;
            frame < 60 * 60 && !(game.Shows(Bar) && Canvas.ScreenRectOf(game.Find(Bar)).Width > 0);
            frame++
        )
        {
            if (game.Shows("NDActionButton"))
                game.Tap("NDActionButton");
            else
                game.Step();
        }
        Assert.NotEqual("", game.TextOf("NotificationTransparentWindow/BallonText"));
        Assert.True(game.Find("NotificationTransparentWindow/BallonText").ActiveInHierarchy);
    }
}
