using Okaro.Data;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.QuestSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using QuestEvents = Okaro.Logic.QuestSystem.Events;

namespace MeadowHold.Tests.Progression;

public sealed class QuestCardTests
{
    private const string Card = "QuestNotificationWindow/Plate";

    private static Quest FirstQuest => QuestManager.Instance.VisibleQuests.OfType<Quest>().First();

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFinishedQuestDropsACardThatOpensTheBook(string language)
    {
        using var game = Game.Start(player => player.Level(2), language);
        foreach (var part in FirstQuest.Parts)
        {
            Assert.False(game.IsInView(Card));
            LogicProxy.Send_Quest_Done_Count(CurrentPlayer.UUID, FirstQuest.ID, part.ID, part.Count);
            game.Wait(2.Seconds());
        }
        Assert.True(game.IsInView(Card) && game.Shows("QuestNotificationWindow/TickIcon"));
        Assert.Equal(FirstQuest.Title.Text, game.TextOf("QuestNotificationWindow/QuestText"));
        game.Screenshot("quest-card");

        game.Tap(Card);
        Assert.False(game.IsInView(Card));
        Assert.True(game.Shows("QuestWindow"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void NewQuestsAreAnnouncedOnceTheHudIsBackEvenAfterATapDuringTheSlide()
    {
        using var game = Game.Start(player => player.Level(2));
        game.Wait(4.Seconds());
        Assert.False(game.IsInView(Card));

        Activate();
        game.Step(3);
        QuestNotificationWindow.Instance.OnOpenAchievementButtonClick();
        game.Wait(1.Seconds());
        game.Tap("QuestWindow/CloseButton");
        game.Wait(1.Seconds());
        game.Tap("Events_Button");
        Activate();
        game.Wait(2.Seconds());
        Assert.False(game.IsInView(Card));

        game.Tap("EventsWindow/CloseButton");
        game.WaitUntil(() => game.IsInView(Card));
        Assert.False(game.Shows("QuestNotificationWindow/TickIcon"));
        game.Wait(7.Seconds());
        Assert.False(game.IsInView(Card));

        static void Activate() => EventManager.BroadcastAll(QuestEvents.QUEST_ACTIVATED, FirstQuest);
    }
}
