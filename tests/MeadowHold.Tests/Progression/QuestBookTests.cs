/*
 * Drives the quest book, its cards and pages, the hint bar and the quest button in a running game,
 * and compares what they show with the quests held by QuestManager. A test starts a game at a
 * level that gives it the quests it needs, acts by taps or by finishing a quest directly, waits
 * for the windows to settle and then reads texts and nodes by name. The helpers find a quest or a
 * card by ID and read the button and its arrow. Because a restart loads the quests anew, they are
 * looked up by ID afterwards.
 */
using Okaro.Data;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.OrderBoardSystem;
using Okaro.Logic.QuestSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;

namespace MeadowHold.Tests.Progression;

/// <summary>The game's own quests, followed in the hint bar and the quest book.</summary>
public sealed class QuestBookTests
{
    private const string Hint = "QuestHelperWindow/BallonText";
    private const int Hens = 1420;
    private const int RoomToGrow = 1421;
    private const int Sweet = 1423;
    private const int Riddle = 1432;

    [Theory]
    [InlineData("en", "Collect <color=green>4</color> × <color=green>Corn</color> for Baba\u00A0Rahim")]
    [InlineData("fa", "<color=green>4</color>\u00A0تا <color=green>ذرت</color> برای بابا\u00A0رحیم جمع کن")]
    public void TheHintLeadsThroughAQuestWhoseCardOpensTheBookAndWhoseRewardFlies(string language, string firstHint)
    {
        using var game = Game.Start(player => player.Level(4), language);
        game.WaitUntil(() => game.Shows(Hint), within: 15.Seconds());
        Assert.Equal(firstHint, game.TextOf(Hint));
        game.Screenshot("quest-hint");

        // The harvests of two fields fill the first part, as the 4 of 4 below shows, and the hint
        // then moves on to the feed mill.
        game.Make("Corn", game.Objects("Field")[0]);
        game.Make("Corn", game.Objects("Field")[1]);
        Assert.Contains(UIText.Of("name.FeedMill"), game.TextOf(Hint));
        game.Tap("QuestHelperWindow/Arrow");
        game.Wait(3.Seconds());
        Assert.Equal(
            [UIText.Count(4, 4), UIText.Count(0, 1), UIText.Count(0, 3)],
            game.FindAll("QuestCounterText").Select(node => node.Get<TextExtension>()!.Text)
        );
        game.Screenshot("quest-page");
        // The third sentence is the one about eggs. The note it opens must go away by itself, with
        // no tap, within the 4 seconds waited below.
        game.Tap(game.FindAll("QuestInfoText")[2]);
        Assert.Equal(UIText.Of("name.Egg"), game.TextOf("OrderInfoTitleText"));
        game.Screenshot("quest-item-note");
        game.Wait(4.Seconds());
        Assert.False(game.Shows("QuestOrderInfoPanel"));
        game.Tap("QuestWindow/CloseButton");

        game.LookAt(game.Object("DailyChest"));
        game.Build("Workshops", "FeedMill", 56, 28);
        game.Make("Egg", game.Object("ChickenCoop"));
        game.Wait(1.2.Seconds());
        // With the eggs made, the last of the three parts is complete, so the hint and the button
        // both turn to the reward.
        Assert.Equal(UIText.Of("questbook.claim_hint"), game.TextOf(Hint));
        Assert.Equal(UIText.Of("hud.quests.reward"), game.TextOf("Quests_Button/QuestAlert"));
        game.Screenshot("quest-button-reward");
        game.Tap("QuestNotificationWindow/Plate");
        game.WaitUntil(() => game.Shows("QuestPreviewItem3"));
        game.Wait(0.4.Seconds());
        // Opening the book is enough to take the word off the button, although the reward itself
        // is still unclaimed here.
        Assert.False(game.Shows("Quests_Button/QuestAlert"));
        game.Screenshot("quest-book");

        game.Tap("OnQuestPreviewButton0");
        game.Wait(1.2.Seconds());
        game.Screenshot("quest-done");
        game.Tap("TakeRewardButton");
        game.WaitUntil(game.Shows<CollectedNotificationItem>);
        game.Wait(0.3.Seconds());
        Assert.Equal(1u, game.CountOf("Shovel"));
        // The claimed quest leaves the book, so the next one moves up to the first card and the
        // hint follows it. The coloured icon is gone because no finished quest is left waiting.
        Assert.Equal(RoomToGrow, game.Find("QuestPreviewItem0").Get<QuestPreviewItem>()!.ActiveQuest.ID);
        Assert.Equal(UIText.Of("quest.part.VBOSO"), game.TextOf(Hint));
        Assert.False(game.Shows("QuestIconColored"));
        game.AssertServerAgrees();
    }

    /// <summary>
    /// One quest with three parts, each brought forward once by a different deed: making flour,
    /// clearing a plot and filling an order.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AnOrderFilledAtTheBoardWorkshopGoodsAndClearedLandCount(string language)
    {
        using var game = Game.Start(
            player => player.Level(6).Item("Shovel", 1).Item("Wheat", 20).Place("ProcessingPlant", 56, 28),
            language
        );
        var quest = QuestOf(RoomToGrow);

        game.Make("Flour", game.Object("ProcessingPlant"));
        game.Object("Plot1").GetVBehavior<VBehaviorGridItem>()!.SpendRequiredCosts(null, null);
        game.Wait(1.Minutes());
        game.Settle();
        var order = OrdersBoardManager.Instance.Orders!.First(order => order.Type == OrderInfo.Types.Available);
        var wanted = OrderBoardItem.WantedBy(order);
        var name = SystemVGOsList.Instance.GetVGOIdentifier(wanted.VGOID).Name;
        // The order is whichever available one the board lists first, so what it wants is read
        // from it and just that count is handed to the player. Without this the tap below might
        // find too few goods to fill it.
        game.Arrange(player => player.Item(name, wanted.Count));
        game.Tap(game.Object("OrderBoard"));
        game.Wait(1.Seconds());
        // Items lie row by row, three to a row: row 1, column 2 is item 1 * 3 + 2 = 5. The order
        // of the window's children must keep to this.
        game.Tap(
            game.Find<OrderBoardWindow>().Node.GetAllInChildren<OrderBoardItem>()[
                order.RowIndex * 3 + order.ColumnIndex
            ]
        );

        // The part counts orders, as its words say, however many goods the order took.
        Assert.Equal([1u, 1u, 1u], QuestOf(quest.ID).Parts.Select(part => part.DoneCount.GetValue()));
        game.Tap("OrderBoardWindow/CloseButton");
        game.Wait(1.Seconds());
        game.Tap("Quests_Button");
        game.WaitUntil(() => game.Shows("QuestPreviewItem0"));
        game.Tap(CardOf(game, RoomToGrow));
        game.Wait(1.Seconds());
        Assert.Equal(UIText.Of("quest.part.VBOSO"), game.FindAll("QuestInfoText")[0].Get<TextExtension>()!.Text);
        Assert.Equal(
            UIText.Count(1, quest.Parts[0].Count),
            game.FindAll("QuestCounterText")[0].Get<TextExtension>()!.Text
        );
        game.Screenshot("quest-after-one-order");
        game.AssertServerAgrees();
    }

    /// <summary>
    /// Walks through the quests at a high level: the first in the book is read, finished and
    /// claimed, and the next one takes its place on the first card. The loop ends when no quest is
    /// visible. The assertion that closes each pass stops the test on an unpaid quest, which would
    /// otherwise be met again and again.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void EveryQuestReadsWellAndCanBeClaimed(string language)
    {
        using var game = Game.Start(player => player.Level(20).BarnStep(3), language);
        game.Tap("Quests_Button");
        while (QuestManager.Instance.VisibleQuests is [Quest quest, ..])
        {
            game.WaitUntil(() => game.Shows("QuestPreviewItem0"));
            game.Tap("QuestPreviewItem0");
            game.AssertTextsFit();
            var sentences = game.FindAll("QuestInfoText").Select(node => node.Get<TextExtension>()!.Text).ToArray();
            Assert.Equal(quest.Parts.Length, sentences.Length);
            // A sentence must hold at least one character and none of %, & and #, so "Collect 4 %"
            // would fail.
            Assert.All(sentences, sentence => Assert.Matches("^[^%&#]+$", sentence));
            // A puzzle does not give away by a picture what it wants, so its page starts without
            // these icons.
            Assert.Equal(quest.IsPuzzle ? 0 : quest.Parts.Length, game.FindAll("QuestObjectiveIconImage").Count);
            Assert.All(quest.Parts, AssertCanHappen);
            if (quest.ID == Riddle)
                BuyBothClues(game);

            // The quest is completed behind its open page. Going back and opening the card again
            // brings up the page in its finished state, with the button that takes the reward.
            game.Finish(quest);
            game.Tap("BackButton");
            game.AssertTextsFit();
            game.Tap("QuestPreviewItem0");
            game.Tap("TakeRewardButton");
            Assert.True(quest.IsCompleted, $"Quest {quest.ID} was not paid.");
        }

        game.Wait(4.Seconds());
        game.Screenshot("quest-book-empty");
        game.AssertServerAgrees();
    }

    // Taking a reward shifts the cards that follow the claimed quest's, while another quest may end in the same frame:
    // every card then shows one quest throughout, its giver, title, counts, reward and button alike.
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 2560, 1080)]
    public void AfterARewardEveryCardShowsOneQuestThroughout(string language, int width, int height)
    {
        using var game = Game.Start(player => player.Level(4), language);
        Screen.TakeShapeOf(width, height);
        var (claimed, endsMeanwhile) = (QuestOf(RoomToGrow), QuestOf(Sweet));
        game.Finish(claimed);
        game.Tap("Quests_Button");
        game.WaitUntil(() => game.Shows("QuestPreviewItem3"));
        game.Tap(CardOf(game, RoomToGrow));
        game.Wait(1.Seconds());

        game.Tap("TakeRewardButton");
        // Nothing is waited for between the tap and this call, so the second quest ends while the
        // first one's reward is still being taken.
        game.Finish(endsMeanwhile);
        game.WaitUntil(() => game.Shows("QuestPreviewItem3") && !game.Shows("QuestInfoPanel"));
        game.Wait(1.Seconds());
        Assert.True(claimed.IsCompleted);
        AssertCardsShowTheirQuests(game);
        game.Screenshot($"quest-book-after-reward-{width}x{height}");

        // The first check looked at cards that had shifted in an open book; this one looks at the
        // cards of a book that was closed and opened again.
        game.Tap("QuestWindow/CloseButton");
        game.Wait(1.Seconds());
        game.Tap("Quests_Button");
        game.WaitUntil(() => game.Shows("QuestPreviewItem3"));
        game.Wait(1.Seconds());
        AssertCardsShowTheirQuests(game);
        game.AssertServerAgrees();
    }

    /// <summary>
    /// Compares each card with the quest at the same place in VisibleQuests, element by element, so
    /// a card that keeps anything of its former quest fails. It needs exactly four visible quests,
    /// all of type Quest, since the cast throws on another kind.
    /// </summary>
    private static void AssertCardsShowTheirQuests(Game game)
    {
        var quests = QuestManager.Instance.VisibleQuests.Cast<Quest>().ToArray();
        Assert.Equal(4, quests.Length);
        foreach (var (i, quest) in quests.Index())
        {
            var card = $"QuestPreviewItem{UIText.Number(i)}";
            Assert.Equal(quest, game.Find(card).Get<QuestPreviewItem>()!.ActiveQuest);
            Assert.Equal(quest.Title.Text, game.TextOf($"{card}/QuestTitleText"));
            Assert.Equal(
                WindowBase.LoadProperEventSprite(quest.QuestGiverAvatarPath),
                game.Find($"{card}/QuestGiverAvatar_Image").Get<Image>()!.Sprite
            );
            Assert.Equal(
                quest.Parts.Select(ObjectivePicture.CounterOf),
                game.FindAll($"{card}/CounterText").Select(node => node.Get<TextExtension>()!.Text)
            );
            Assert.Equal(RewardWords(quest.Reward), ShownRewards(game, card));
            var label = quest.IsDone ? "questbook.take" : "questbook.view";
            Assert.Equal(UIText.Of(label), game.TextOf($"{card}/OnQuestPreviewButonText"));
        }
    }

    /// <summary>
    /// The amounts stand in the order in which ShownRewards reads the texts, and zeros are dropped
    /// because no text is shown for them. A reward of 20 XP, no hard currency and 1 item gives
    /// "+20" and "+1" in English. Note that the XP is matched with the text named CoinRewardText.
    /// </summary>
    private static string[] RewardWords(RewardInfo reward) =>
        [
            .. new[] { reward.XP, reward.HardCurrency.Amount, QuestRewardPanels.FirstItemOf(reward)?.Count ?? 0 }
                .Where(amount => amount != 0)
                .Select(amount => "+" + UIText.Number(amount)),
        ];

    /// <summary>
    /// Reads only the texts in view, so an amount left over from another quest makes this array
    /// differ from that of RewardWords. The order of the names must stay the same as the order of
    /// the amounts there.
    /// </summary>
    private static string[] ShownRewards(Game game, string card) =>
        [
            .. new[] { "CoinRewardText", "GemRewardText", "ItemRewardText" }
                .Where(text => game.Shows($"{card}/{text}"))
                .Select(text => game.TextOf($"{card}/{text}")),
        ];

    // The span from one number to the other, for the size it is drawn at, is the same on the card and on the page.
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 2560, 1080)]
    public void ACountIsSpacedAlikeOnTheCardAndOnThePage(string language, int width, int height)
    {
        using var game = Game.Start(player => player.Level(10), language);
        Screen.TakeShapeOf(width, height);
        game.Tap("Quests_Button");
        game.WaitUntil(() => game.Shows("QuestPreviewItem0"));
        game.Wait(1.Seconds());
        var card = SpanOf(game.Find("QuestPreviewItem0/CounterText").Get<TextView>()!);
        game.Screenshot($"quest-cards-{width}x{height}");

        game.Tap("QuestPreviewItem0");
        game.Wait(1.Seconds());
        var page = SpanOf(game.Find("QuestCounterText").Get<TextView>()!);
        game.Screenshot($"quest-page-{width}x{height}");
        // Both spans are measured in font sizes, so the tolerance is a tenth of the size at which
        // the count is drawn.
        Assert.True(Math.Abs(card - page) < 0.1f, $"{card} on the card, {page} on the page");
    }

    // In Persian a gap stands on each side of the slash, which the count's written form does not hold.
    private static float SpanOf(TextView count)
    {
        // With the slash at index 1, the span runs from caret 1 to caret 2 in English, and from
        // caret 1 to caret 4 in Persian, where the two gaps take a place each.
        var written = count.Text;
        var (slash, gaps) = (written.IndexOf('/'), UIText.IsRightToLeft ? 2 : 0);
        var from = count.CaretRect(slash).X;
        var to = count.CaretRect(slash + 1 + gaps).X;
        // The later caret may lie to the left of the earlier one in Persian, hence the absolute
        // value. Dividing by the fitted size makes small and large drawings comparable.
        return Math.Abs(to - from) / count.FittedFontSize;
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void OnlyTheTutorialsLevelsLeaveTheBookOpen(uint level, bool staysOpen)
    {
        // The case names the level to be reached. The player starts one below it, at level 2 with
        // 39 experience or level 3 with 89, so that the apples collected below bring the new level
        // while the book is open.
        using var game = Game.Start(player => player.Level(level - 1, experience: level == 3 ? 39u : 89u));
        // Given a quest's ID, the book opens at that quest's page, which is why the info panel is
        // expected and not the list of cards.
        WindowsManager.Instance.Load2DWindow<QuestWindow>().Show(Hens);
        game.Wait(0.5.Seconds());
        Assert.True(game.Shows("QuestInfoPanel"));

        game.CollectApples();

        Assert.Equal((level, staysOpen), (game.Level, game.Shows<QuestWindow>()));
    }

    // The button's word is read from the quests and from what the book has shown of them, so a restart, clean or
    // killed just after the deed, brings back what it said: "New" until the book is opened, "Reward" until the book
    // has shown the quest done.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheQuestButtonSaysWhatIsNewInTheBookAgainAfterARestart(string language)
    {
        using var game = Game.Start(player => player.Level(4), language);
        var (fresh, reward) = (UIText.Of("hud.quests.new"), UIText.Of("hud.quests.reward"));
        Assert.Equal(fresh, ButtonWord(game));
        game.Restart();
        Assert.Equal(fresh, ButtonWord(game));

        LookIntoTheBook(game);
        Assert.Null(ButtonWord(game));
        game.Restart(kill: true);
        Assert.Null(ButtonWord(game));

        game.Finish(QuestOf(Hens));
        Assert.Equal(reward, ButtonWord(game));
        game.Restart(kill: true);
        Assert.Equal(reward, ButtonWord(game));
        game.Screenshot("quest-button-reward-restarted");

        LookIntoTheBook(game);
        game.Restart();
        // Seeing the finished quest ends the word but not the reward: nothing has been claimed, so
        // the button's coloured icon must stay.
        Assert.Null(ButtonWord(game));
        Assert.True(game.Shows("QuestIconColored"), "the button no longer tells of the reward that waits");
    }

    // The arrow by the quest button leads the newer player to the book: it goes once the book is open and stays away
    // while it is, and it comes back only for news, never for a book with nothing new in it or nothing to do.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheBooksArrowLeadsOnlyToAClosedBookWithSomethingToDo(string language)
    {
        using var game = Game.Start(player => player.Level(4), language);
        Assert.True(ArrowComes(game), "no arrow leads to the book");
        game.Screenshot("quest-arrow");

        game.Tap("Quests_Button");
        game.WaitUntil(() => game.Shows("QuestPreviewItem0"));
        // The arrow must be gone as soon as the cards are up, and must then stay away for the
        // whole time that ArrowComes plays.
        Assert.False(game.Shows(Arrow), "the arrow stays by the open book");
        Assert.False(ArrowComes(game), "the arrow came back while the book was open");
        game.Tap("QuestWindow/CloseButton");

        // Progress on a quest that the book has shown is no news; a reward that waits is.
        var hens = QuestOf(Hens);
        // Only the first part is brought to its count, which moves the quest on without finishing
        // it; Finish completes the rest further down.
        LogicProxy.Send_Quest_Done_Count(CurrentPlayer.UUID, hens.ID, hens.Parts[0].ID, hens.Parts[0].Count);
        game.Settle();
        Assert.False(ArrowComes(game), "the arrow came back to a book with nothing new in it");
        game.Finish(hens);
        Assert.True(ArrowComes(game), "no arrow leads to the reward that waits in the book");

        // Claims each quest as it reaches the head of the list, without going through the book.
        // Settling in every pass lets the claim go through before the list is read again for the
        // next quest.
        while (QuestManager.Instance.VisibleQuests is [Quest quest, ..])
        {
            game.Finish(quest);
            quest.ClaimReward(null, null);
            game.Settle();
        }
        Assert.False(ArrowComes(game), "the arrow points at a book with nothing to do");
        game.Tap("Quests_Button");
        game.WaitUntil(() => game.Shows("NoQuestsPanel"));
        game.Wait(0.5.Seconds());
        game.Screenshot("quest-book-nobody");
        game.AssertServerAgrees();
    }

    private const string Arrow = "Quests_Button/QuestHelperArrow";

    // The arrow keeps the time of the frames, so they are played one by one for longer than its longest pause.
    private static bool ArrowComes(Game game)
    {
        // The limit of 100 seconds lies beyond the 90 at which the condition itself becomes true,
        // so an arrow that stays away gives false instead of running into the limit.
        var until = Time.Now + 90;
        game.WaitUntil(() => game.Shows(Arrow) || Time.Now > until, within: 100.Seconds());
        return game.Shows(Arrow);
    }

    /// <summary>
    /// Null means that the button shows no word. The second's wait lets the button catch up with
    /// the last change before it is read.
    /// </summary>
    private static string? ButtonWord(Game game)
    {
        game.Wait(1.Seconds());
        return game.Shows("Quests_Button/QuestAlert") ? game.TextOf("Quests_Button/QuestAlertText") : null;
    }

    /// <summary>
    /// Waits for the first card before closing, so that the book has really shown its quests. At
    /// least one quest must be visible, or there is no card to wait for.
    /// </summary>
    private static void LookIntoTheBook(Game game)
    {
        game.Tap("Quests_Button");
        game.WaitUntil(() => game.Shows("QuestPreviewItem0"));
        game.Tap("QuestWindow/CloseButton");
        game.Wait(1.Seconds());
    }

    /// <summary>
    /// Cards out of view are passed over before their quest is read, as they need not hold a
    /// current one. A quest without a card in view makes First throw.
    /// </summary>
    private static QuestPreviewItem CardOf(Game game, int questID) =>
        game.Find<QuestWindow>()
            .Node.GetAllInChildren<QuestPreviewItem>()
            .First(card => card.Node.ActiveInHierarchy && card.ActiveQuest.ID == questID);

    /// <summary>
    /// Searches the loaded quests, visible or not, and throws for an unknown ID. The object belongs
    /// to the present run, so call this again after a restart.
    /// </summary>
    private static Quest QuestOf(int id) => (Quest)QuestManager.Instance.Quests.First(quest => quest.ID == id);

    /// <summary>
    /// A part can happen if the object it names is to be had by the time the quest unlocks: for a
    /// quest unlocked at level 5, an object that needs level 6 fails. A part about starting a
    /// construction must also name something that can be constructed. A part that names no object
    /// skips the level check.
    /// </summary>
    private static void AssertCanHappen(QuestPart part)
    {
        if (part.Event == Okaro.Logic.VGOSystem.Events.VBEHAVIOR_CONSTRUCTION_STARTED)
            Assert.NotNull(SystemVGOsList.Instance.GetVGO(part.VGOID)!.GetVBehavior<VBehaviorConstructible>());
        if (part.VGOID != VGOIdentifier.Invalid)
            Assert.InRange(
                Okaro.Logic.LevelUpSystem.LevelUpManager.Instance.GetVGORequirementLevel(part.VGOID),
                0,
                (int)part.Quest.UnlockLevel
            );
    }

    /// <summary>
    /// Expects the riddle's page to be open with neither clue bought. The first button puts the
    /// hint in place of the opening sentence, while the picture stays a question mark; the second
    /// brings the real picture and then disappears. Together they cost 2 gems, checked at the end
    /// against the count taken here.
    /// </summary>
    private static void BuyBothClues(Game game)
    {
        var gems = game.Gems;
        Assert.Equal(UIText.Of("quest.riddle.clue"), game.TextOf("QuestInfoText"));
        game.Tap("QuestInfoText");
        Assert.Equal("...", game.TextOf("OrderInfoTitleText"));
        game.Tap("QuestOrderInfoPanel");
        game.Wait(4.5.Seconds());
        game.Screenshot("quest-riddle");

        game.Tap("QuestSkipHintButton");
        Assert.Equal(UIText.Of("quest.riddle.hint"), game.TextOf("QuestInfoText"));
        Assert.True(game.Shows("QuestionIcon_Image"));
        game.Tap("QuestSkipItemIconButton");
        Assert.Equal(
            (gems - 2, true, false),
            (game.Gems, game.Shows("QuestObjectiveIconImage"), game.Shows("QuestSkipItemIconButton"))
        );
    }
}
