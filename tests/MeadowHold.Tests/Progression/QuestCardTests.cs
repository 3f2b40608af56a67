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

    // A quest is activated again at each start and whenever its data comes anew, and is news once: its card comes the
    // first time, and never for a quest that the book has already shown, in this run or after a restart.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ANewQuestsCardComesOnceAndNotForAQuestTheBookHasShown(string language)
    {
        using var game = Game.Start(player => player.Level(4), language);
        var (first, second) = FirstTwoAfterTheQuietStart(game);
        Activate(first);
        game.WaitUntil(() => game.IsInView(Card));
        Assert.False(game.Shows("QuestNotificationWindow/TickIcon"));
        game.WaitUntil(() => !game.IsInView(Card), within: 10.Seconds());
        Activate(first);
        Assert.False(CardComes(game), "a new quest's card came a second time");

        game.Tap("Quests_Button");
        game.WaitUntil(() => game.Shows("QuestPreviewItem0"));
        game.Tap("QuestWindow/CloseButton");
        Activate(second);
        Assert.False(CardComes(game), "a quest that the book had shown came as new");

        game.Restart(kill: true);
        game.Wait(4.Seconds());
        Activate(QuestManager.Instance.VisibleQuests[0]);
        Assert.False(CardComes(game), "a new quest's card came again after a restart");
    }

    // Two quests end at once; the book that the first card opens shows the second done, whose card is then no news,
    // neither when the book closes nor after a restart.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void NoCardTellsOfAnEndThatTheBookHasShown(string language)
    {
        using var game = Game.Start(player => player.Level(4), language);
        var (first, second) = FirstTwoAfterTheQuietStart(game);
        game.Finish((Quest)first);
        game.Finish((Quest)second);
        game.WaitUntil(() => game.IsInView(Card));
        Assert.Equal(first.Title.Text, game.TextOf("QuestNotificationWindow/QuestText"));
        game.Wait(1.Seconds());
        game.Tap(Card);
        game.WaitUntil(() => game.Shows("QuestPreviewItem1"));
        game.Tap("QuestWindow/CloseButton");
        Assert.False(CardComes(game), "the card of an end that the book had shown came after it");

        game.Restart(kill: true);
        Assert.False(CardComes(game), "the card of an end that the book had shown came after a restart");
        game.AssertServerAgrees();
    }

    /// <summary>The first two quests of the book, once those that are active from the start are no news.</summary>
    private static (IQuest First, IQuest Second) FirstTwoAfterTheQuietStart(Game game)
    {
        game.Wait(4.Seconds());
        return (QuestManager.Instance.VisibleQuests[0], QuestManager.Instance.VisibleQuests[1]);
    }

    private static void Activate(IQuest quest) => EventManager.BroadcastAll(QuestEvents.QUEST_ACTIVATED, (Quest)quest);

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

        // The book that the tap opened has shown the first quests; one beyond them is still news.
        var later = QuestManager
            .Instance.Quests.OfType<Quest>()
            .First(quest => quest.IsVisible && !QuestManager.Instance.VisibleQuests.Contains(quest));
        QuestCardTests.Activate(later);
        game.Wait(2.Seconds());
        Assert.False(game.IsInView(Card));

        game.Tap("EventsWindow/CloseButton");
        game.WaitUntil(() => game.IsInView(Card));
        Assert.False(game.Shows("QuestNotificationWindow/TickIcon"));
        Assert.Equal(later.Title.Text, game.TextOf("QuestNotificationWindow/QuestText"));
        game.Wait(7.Seconds());
        Assert.False(game.IsInView(Card));

        static void Activate() => QuestCardTests.Activate(FirstQuest);
    }
}
