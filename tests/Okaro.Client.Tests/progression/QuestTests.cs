/*
 * Tests the life of a quest: it is announced with QA, reports QGD when done and QGC when
 * completed. StartWith sets the order the other steps rely on: load the data, hand over the saved
 * state, check that nothing was announced, and only then broadcast the game start. Record builds a
 * quest with one part, whose defaults are one Wheat harvest for 10 coins at level 1. Load can be
 * called again later to bring newer data into a running game.
 */
using Okaro.Logic.DirectorSystem;
using Okaro.Logic.MapSystem;
using Okaro.Logic.QuestSystem;
using Okaro.Logic.VGOSystem;

namespace Okaro.Client.Tests.Progression;

public sealed class QuestTests : ProgressionTest
{
    private const string Scene =
        """{"T": "Okaro.Logic.QuestSystem.QuestPart+PlayDirectorTimeline", "IDU": "a", "TN": "Welcome"}""";

    public QuestTests() => Hear<Quest>(quest => quest.ID, "QA", "QGD", "QGC");

    private static QuestManager Manager => QuestManager.Instance;
    private static Quest First => (Quest)Manager.Quests[0];
    private static uint FirstCount => First.Parts[0].DoneCount;

    [Fact]
    public void CountsMatchingEventsThenPaysOnce()
    {
        Start(Record(1, count: 2));
        Harvest(Mill);
        Harvest(Wheat);
        // With one of two harvests counted, the claim calls neither callback.
        First.ClaimReward(() => Heard.Add("too early"), () => Heard.Add("rejected"));
        AwaitAnswers();
        AssertHeard("QA 1");
        // The part has no actions, so the last argument is an empty list.
        Assert.Equal("""{"a":[]}""", Assert.Single(Server.Received("Send_Quest_Actions")).Arguments[^1]);

        // The first of these reaches the goal of 2 and the other is ignored, which keeps the count
        // at 2.
        Harvest(Wheat);
        Harvest(Wheat);
        AwaitAnswers();
        AssertHeard("QGD 1");
        Assert.Equal(2u, FirstCount);

        First.ClaimReward(() => Heard.Add("paid"), null);
        First.ClaimReward(() => Heard.Add("paid again"), null);
        AwaitAnswers();
        AssertHeard("QGC 1", "paid");
        Assert.Equal((110u, 5u), Purse);
    }

    [Fact]
    public void FourVisibleQuestsRunAtATimeAndOneWithoutRewardEndsByItself()
    {
        // Six quests, numbered 1 to 6. Quest 1 pays nothing, so one harvest completes it without a
        // claim or a QGD event, and its place goes to quest 5 while 6 goes on waiting.
        Start([Record(1, coins: 0), .. Enumerable.Range(2, 5).Select(id => Record(id, count: 9))]);
        AssertHeard("QA 1", "QA 2", "QA 3", "QA 4");

        Harvest(Wheat);
        Pass(0.1f);

        AssertHeard("QGC 1", "QA 5");
        Assert.Equal([2, 3, 4, 5], Manager.VisibleQuests.Select(quest => quest.ID));
    }

    [Fact]
    public void ActivationSkipsOutgrownHiddenQuestsAndStopsAtALockedOne()
    {
        Experience.Level = 3u;
        // At level 3, quest 1 is hidden and below the player's level, so it is skipped, whereas
        // quest 3 is also below it but visible and still starts. Quest 4 needs level 9 and ends
        // the activation, so 5 is not announced although its level is reached.
        Start(
            Record(1, level: 2, visible: false),
            Record(2, level: 3, visible: false),
            Record(3),
            Record(4, level: 9),
            Record(5, level: 2)
        );

        AssertHeard("QA 2", "QA 3");
        // The visible list is not tied to activation: 5 is in it, hidden 2 and locked 4 are not.
        Assert.Equal([3, 5], Manager.VisibleQuests.Select(quest => quest.ID));
    }

    [Fact]
    public void ARevealIsPaidForOnce()
    {
        Start(Record(1));
        var part = First.Parts[0];
        // Drops the QA entry that Start caused.
        Heard.Clear();

        part.SpentShowHintCost(() => Heard.Add("hint"), null);
        part.SpentShowHintCost(() => Heard.Add("hint again"), null);
        AwaitAnswers();
        // The hint costs 3 of the 5 gems and is charged once. The 2 that remain do not cover the
        // item below.
        Assert.Equal((100u, 2u), Purse);

        part.SpentShowItemCost(() => Heard.Add("item without the gems"), null);
        AwaitAnswers();
        AssertHeard("hint");
        Assert.Equal((true, false), (part.ShowHintCostSpent, part.ShowItemCostSpent));
    }

    [Fact]
    public void ANewerDataSetKeepsTheProgressAndCountsEachEventOnce()
    {
        // Quest 2 is completed in the state but missing from the first data set. The state must be
        // remembered until the second load brings the quest.
        const string state =
            """{"Q": [{"ID": 1, "P": [{"ID": 1, "DC": 2, "A": [], "SIHCS": true}]}, {"ID": 2, "IC": true}]}""";
        StartWith(state, Record(1, count: 5));
        Harvest(Wheat);
        AwaitAnswers();
        Server.Forget();

        Load(Record(1, count: 6), Record(2));
        Host.Step();
        Harvest(Wheat);
        AwaitAnswers();

        // The count runs 2 from the state, 3 before the reload and 4 after it.
        Assert.Equal((4u, true), (FirstCount, First.Parts[0].ShowHintCostSpent));
        Assert.Single(Server.Received("Send_Quest_Done_Count"));
        Assert.True(Manager.Quests[1].IsCompleted);
    }

    [Fact]
    public void ASceneEndsItsQuestEvenWhenNewerDataArrivesMeanwhile()
    {
        var groups = Enumerable.Repeat("""{"TI": [{"TT": "Okaro.Logic.DirectorSystem.StateKeeper"}]}""", 6);
        Director.Instance.LoadData(Tree($$"""{"T": [{"N": "Welcome", "G": [{{string.Join(',', groups)}}]}]}"""));
        // A count of 0 leaves the scene as the only thing to wait for, and 0 coins let the quest
        // end without a claim.
        string quest = Record(1, count: 0, coins: 0, action: Scene);
        Start(quest);
        AssertHeard("QA 1");

        // The scene was started by the quest object that this load replaces, so its end has to
        // reach the new one.
        Load(quest);
        Pass(0.5f);

        AssertHeard("QGC 1");
        Assert.True(First.IsCompleted);
        Assert.StartsWith(
            """{"a":[{"IDU":"a","ID":true,"T":{"G":""",
            (string)Server.Received("Send_Quest_Actions")[^1].Arguments[^1]!
        );
    }

    [Fact]
    public void AnOldStateDoesNotReopenAnOutgrownScene()
    {
        Experience.Level = 2u;

        StartWith(
            """{"Q": [{"ID": 1, "P": [{"ID": 1, "DC": 12, "A": [{"IDU": "a", "ID": false}]}]}]}""",
            Record(1, action: Scene)
        );

        Assert.True(First.IsDone);
        // The saved 12 is brought down to the part's own count of 1.
        Assert.Equal(1u, FirstCount);
    }

    [Fact]
    public void BuildingsThatAlreadyStandCompleteTheirQuest()
    {
        Art.ModelLibrary.Register();
        Server.On("Get_Map_Data", _ => Requests.ScriptedServer.Data("""{"T": 0, "D": {"V": [], "O": []}}"""));
        MapLoader.Instance.LoadUserMap();
        // The empty map has to arrive before the buildings are placed on it.
        Pass(0.2f);
        MapLoader.Instance.AddVGO(VGOManager.Instance.Instantiate(Coop)!);
        MapLoader.Instance.AddVGO(VGOManager.Instance.Instantiate(Coop)!);
        // Reading Instance creates the object, and StartWith broadcasts the game start to it only
        // if it exists.
        _ = QuestAI.Instance;

        Start(
            Record(1, count: 2, code: "VBCS", type: Coop),
            Record(2, count: 3, code: "VBCS", type: Coop),
            Record(3, type: Coop)
        );
        Pass(0.2f);

        // Two Coops stand: enough for a count of 2, short of 3, and of no use to the third quest,
        // which waits for a harvest.
        Assert.Equal([true, false, false], Manager.Quests.Select(quest => quest.IsDone));
        Assert.Single(Server.Received("Send_Quest_Done_Count"));
    }

    [Fact]
    public void AGroupSpeaksThroughItsFirstQuestAndAnUnknownClassIsLeftOut()
    {
        string group =
            $$"""{"T": "Okaro.Logic.QuestSystem.QuestGroup", "TI": 1, "D": 1, "Q": [{{Record(1, level: 2)}}, {{Record(2)}}]}""";

        // The inner state record has no ID, so it is matched to the first quest of the group by
        // position.
        StartWith("""{"Q": [{"ID": 0, "Q": [{"IC": true}]}]}""", """{"T": "System.Object"}""", group);

        var loaded = Assert.IsType<QuestGroup>(Assert.Single(Manager.Quests));
        Assert.Equal([true, false], loaded.Quests.Select(quest => quest.IsCompleted));
        // The group takes level 2 from its first quest and is locked for a level 1 player, even
        // though its second quest needs only level 1.
        Assert.Equal((2u, false), (loaded.UnlockLevel, loaded.IsUnlocked));
    }

    private static string Record(
        int id,
        int count = 1,
        int level = 1,
        bool visible = true,
        int coins = 10,
        string code = Harvested,
        int type = Wheat,
        string action = ""
    ) =>
        $$"""
            {
              "T": "Okaro.Logic.QuestSystem.Quest", "ID": {{id}}, "IV": {{(visible ? "true" : "false")}}, "IP": false,
              "UL": {{level}}, "R": {"SC": {{coins}} }, "C": 1, "TI": 1, "D": 1, "QGN": 1, "QGA": "", "QGC": "",
              "P": [{
                "T": "Okaro.Logic.QuestSystem.QuestPart", "ID": 1, "C": {{count}}, "N": {{count}}, "E": "{{code}}",
                "V": {"ID": {{type}} }, "SC": {}, "D": 1, "IH": 1, "SHHC": 3, "A": [{{action}}]
              }]
            }
            """;

    private static void Load(params string[] quests) =>
        Manager.OnDataReady(Tree($$"""{"Q": [{{string.Join(',', quests)}}]}"""));

    private void Start(params string[] quests) => StartWith("""{"Q": []}""", quests);

    private void StartWith(string state, params string[] quests)
    {
        Load(quests);
        Manager.OnStateReady(Tree(state), 1);
        Pass(0.1f);
        // Data and state alone must not activate a quest.
        Assert.Empty(Heard);

        EventManager.Broadcast("GS", Manager);
        if (QuestAI.HasInstance)
            EventManager.Broadcast("GS", QuestAI.Instance);
        Host.Step();
    }
}
