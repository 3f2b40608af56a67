/*
 * Tests the quest rules directly on QuestLog, without a server or a store. At builds a new log for
 * each call from the fixed rules, the shared progress dictionary and a chosen level, so a test can
 * raise the level while the progress stays. State reads the result back from the log's own JSON.
 */
using System.Text.Json.Nodes;
using Okaro.Logic.CostRewardSystem;
using Okaro.Server.Content;
using Okaro.Server.Progression;

namespace Okaro.Server.Tests;

public class QuestLogTests
{
    private const int Harvest = 1;
    private const int Scene = 2;
    private const int Part = 7;

    /// <summary>
    /// Both quests open at level 2. Harvest needs a count of 3 and pays coins; Scene needs no count
    /// and has no reward, but waits for its "intro" scene.
    /// </summary>
    private static readonly Dictionary<int, QuestRules> Quests = new()
    {
        [Harvest] = new(Harvest, 2, RewardInfo.OfCoins(5), [new(Part, 3, 1, [])]),
        [Scene] = new(Scene, 2, new RewardInfo(), [new(Part, 0, 1, ["intro"])]),
    };

    private readonly Dictionary<int, QuestProgress> progress = [];

    [Fact]
    public void AQuestCountsFromItsLevelAndIsClaimedOnce()
    {
        Assert.False(At(1).Count(Harvest, Part, 3));
        Assert.True(At(2).Count(Harvest, Part, 2));
        Assert.False(At(2).Claim(Harvest));

        // Two are counted already, so a plain uint sum would wrap round to 1. The count must stop
        // at the goal instead, as the DC of 3 below shows.
        At(2).Count(Harvest, Part, uint.MaxValue);

        Assert.True(At(2).Claim(Harvest));
        Assert.False(At(2).Claim(Harvest));
        Assert.Equal(
            """{"ID":1,"IC":true,"P":[{"ID":7,"DC":3,"A":[],"SIHCS":false,"SIHSC":false}]}""",
            State(2, Harvest).ToJsonString()
        );
    }

    [Theory]
    [InlineData("""[{"IDU":"intro","ID":true}]""")]
    [InlineData("""{"a":[{"IDU":"intro","ID":true},{"IDU":"stranger","ID":false}]}""")]
    public void AQuestWithoutARewardCompletesWithItsScene(string actions)
    {
        Assert.True(At(2).StoreActions(Scene, Part, actions));

        Assert.True((bool)State(2, Scene)["IC"]!);
        // Actions that the part does not name, such as "stranger", are dropped, so one remains in
        // both cases.
        Assert.Single(State(2, Scene)["P"]![0]!["A"]!.AsArray());
    }

    [Fact]
    public void AHalfPlayedSceneResumesAtItsLevelAndIsOverAbove()
    {
        const string Actions = """[{"IDU":"intro","ID":false,"T":{"At":4}}]""";
        At(2).StoreActions(Scene, Part, Actions);

        Assert.Equal(Actions, State(2, Scene)["P"]![0]!["A"]!.ToJsonString());
        Assert.False((bool)State(2, Scene)["IC"]!);
        // The stored progress is the same; only the level passed in differs, and above the quest's
        // level the scene counts as over.
        Assert.Empty(State(3, Scene)["P"]![0]!["A"]!.AsArray());
        Assert.True((bool)State(3, Scene)["IC"]!);
    }

    [Theory]
    [InlineData("[{")]
    [InlineData("{}")]
    [InlineData("""[{"IDU":5}]""")]
    public void MalformedActionsAreRefused(string actions) => Assert.False(At(2).StoreActions(Scene, Part, actions));

    [Fact]
    public void EachRevealIsPaidOnce()
    {
        Assert.True(At(2).PayHint(Harvest, Part));
        Assert.False(At(2).PayHint(Harvest, Part));
        // The hint and the item are paid for separately, so a paid hint does not use up the item.
        Assert.True(At(2).PayItem(Harvest, Part));
    }

    private QuestLog At(uint level) => new(Quests, progress, level);

    private JsonNode State(uint level, int quest) =>
        JsonNode.Parse(At(level).ToJson())!["Q"]!.AsArray().Single(state => (int)state!["ID"]! == quest)!;
}
