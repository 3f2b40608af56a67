/*
 * Checks a chain of two achievements end to end: events raise the counts, a claim pays the reward,
 * and progress goes to the server. Start hands the manager a saved state and then the data, after
 * which each test harvests and compares counts, heard events and requests. With the default data
 * the first achievement needs two Wheat harvests, and the second one follows it in the same
 * timeline.
 */
using Okaro.Logic.AchievementSystem;

namespace Okaro.Client.Tests.Progression;

public sealed class AchievementTests : ProgressionTest
{
    private static AchievementManager Manager => AchievementManager.Instance;
    private static AchievementManager.Achievement[] Chain => Manager.Timelines[0].Achievements;
    private static uint[] Counts => [.. Chain.Select(achievement => achievement.DoneCount.GetValue())];

    [Fact]
    public void TheNextOfAChainWaitsForTheClaim()
    {
        Start();
        Hear<AchievementManager.Achievement>(achievement => achievement.ID, "ASC", "AD", "AC");

        // Mill does not match the first achievement and the third Wheat comes after the goal of 2,
        // so four harvests give two ASC events and one AD.
        Array.ForEach([Mill, Wheat, Wheat, Wheat], type => Harvest(type));
        AssertHeard("ASC 1", "ASC 1", "AD 1");

        Chain[1].ClaimReward(() => Heard.Add("too early"), null);
        Chain[0].ClaimReward(() => Heard.Add("paid"), null);
        Chain[0].ClaimReward(() => Heard.Add("paid again"), null);
        AwaitAnswers();
        AssertHeard("AC 1", "paid");
        Assert.Equal((100u, 6u), Purse);

        // The second counts any type, but only when it is sent to a target.
        Harvest(Mill);
        Harvest(Mill, target: this);
        AwaitAnswers();
        Assert.Equal([2u, 1u], Counts);
        // Two sends come from the first achievement and one from the second.
        Assert.Equal(3, Server.Received("Send_Achievement_Done_Count").Length);
    }

    [Fact]
    public void AfterALoadTheNextCountsWithoutTheClaim()
    {
        // The saved count of 7 is past the goal of 2 while the reward is still unclaimed. It is
        // kept as 7, not cut down to the goal.
        Start("""{"ID": 1, "DC": 7, "IRC": false}""");

        Harvest(Wheat, target: this);

        Assert.Equal([7u, 1u], Counts);
    }

    [Fact]
    public void ANewerDataSetKeepsTheProgressAndCountsEachEventOnce()
    {
        Start();
        Harvest(Wheat);

        Load(firstCount: 5);
        Settle();
        Harvest(Wheat);
        AwaitAnswers();

        // If the second load left the first one's listener in place, the second harvest would
        // count twice and give 3.
        Assert.Equal((2u, 5u), (Counts[0], Chain[0].Count));
        Assert.Equal(2, Server.Received("Send_Achievement_Done_Count").Length);
    }

    private static void Load(int firstCount) =>
        Manager.LoadData(
            Tree(
                $$"""
                {"T": [{"ID": 4, "A": [
                  {"ID": 1, "C": {{firstCount}}, "R": {"HC": 1}, "T": 1, "D": 1, "IP": "", "EN": "{{Harvested}}", "V": {"ID": {{Wheat}} } },
                  {"ID": 2, "C": 9, "R": {"HC": 3}, "T": 1, "D": 1, "IP": "", "EN": "{{Harvested}}", "TD": true}
                ]}]}
                """
            )
        );

    // The state comes first, and has to wait for the data.
    private void Start(string states = "")
    {
        Manager.LoadState(Tree($$"""{"T": [{"ID": 4, "A": [{{states}}]}]}"""), 1);
        Pass(1.5f);
        Assert.False(Manager.IsUserStateLoaded);
        Load(firstCount: 2);
        StepUntil(() => Manager.IsUserStateLoaded);
    }
}
