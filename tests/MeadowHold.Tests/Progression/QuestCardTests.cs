using Okaro.Data;
using Okaro.Engine;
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

    // The card of a quest's end is owed until it has come in: a start of the game while it waited behind a window,
    // whether the game was killed or started again by itself, brings it, and once seen it does not come again.
    [Theory]
    [InlineData("en", true)]
    [InlineData("fa", false)]
    public void AFinishedQuestsCardThatARestartCutOffComesAfterIt(string language, bool kill)
    {
        using var game = Game.Start(player => player.Level(2), language);
        game.Wait(4.Seconds());
        game.Tap("Events_Button");
        var quest = FirstQuest;
        game.Finish(quest);
        game.Wait(2.Seconds());
        Assert.False(game.IsInView(Card));

        game.Restart(kill);
        game.WaitUntil(() => game.IsInView(Card), within: 10.Seconds());
        game.Wait(1.Seconds());
        Assert.True(game.Shows("QuestNotificationWindow/TickIcon"));
        Assert.Equal(FirstQuest.Title.Text, game.TextOf("QuestNotificationWindow/QuestText"));
        game.Screenshot("quest-card-after-restart");
        game.WaitUntil(() => !game.IsInView(Card), within: 10.Seconds());

        game.Restart(kill);
        Assert.False(CardComes(game), "the card came again after it had been seen");
    }

    private static bool CardComes(Game game)
    {
        var until = Time.Now + 12;
        game.WaitUntil(() => game.IsInView(Card) || Time.Now > until, within: 20.Seconds());
        return game.IsInView(Card);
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
