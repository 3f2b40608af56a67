/*
 * Drives timelines read from JSON through looping, saving and resuming, and checks how paired
 * conditions treat a missing side. A timeline runs its groups in turn, and an event trigger in
 * these tests finishes after its event has been heard twice. Read builds and settles a timeline,
 * then RaiseAndUpdate raises the event once and lets the timeline react. Start or Resume has to
 * come before those updates, since they take the callbacks the tests observe.
 */
using Okaro.Data;
using Okaro.Logic.ConditionalSystem;
using Okaro.Logic.DirectorSystem;
using Okaro.Utilities.EventSystem;

namespace Okaro.Client.Tests;

public sealed class TimelineTests : ClientTest
{
    private const string Keeper = """{"TT":"Okaro.Logic.DirectorSystem.StateKeeper"}""";
    private const string TwoEvents = """
        {"TT":"Okaro.Logic.DirectorSystem.EventTrigger","C":{"C":[
            {"CT":"Okaro.Logic.ConditionalSystem.EventBasedCondition","E":"AQS","C":2,"V":{}}]}}
        """;

    [Fact]
    public void ALoopSkipsDisabledGroupsAndCountsAnewInEachRound()
    {
        // Three groups: one waiting for two events, a disabled one, and one with only a keeper.
        // The disabled group must neither hold up the loop nor add to the changes.
        var timeline = Read(
            $$"""{"N":"L","IL":true,"G":[{"TI":[{{TwoEvents}}]},{"IE":false,"TI":[]},{"TI":[{{Keeper}}]}]}"""
        );
        var changes = 0;
        timeline.Start(() => changes++, () => Assert.Fail("A loop completed"));

        int[] seen =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(_ =>
                {
                    RaiseAndUpdate(timeline);
                    return changes;
                }),
        ];

        // The first raise only counts. The second finishes the trigger and passes the keeper
        // group, giving two changes. The third adds nothing, which shows that the count began
        // again at zero; the fourth repeats the two changes.
        Assert.Equal([0, 2, 2, 4], seen);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(""",{"TI":[]}""", false)]
    public void ProgressIsRestoredOnlyIntoTheSameNumberOfGroups(string addedGroup, bool isComplete)
    {
        const string group = $$"""{"TI":[{{TwoEvents}},{{Keeper}}]}""";
        var played = Read($$"""{"N":"P","G":[{{group}}]}""");
        played.Start(null, null);
        RaiseAndUpdate(played);
        RaiseAndUpdate(played);
        var progress = Serialization.CreateSerializer();
        played.SerializeInstance(progress);
        // Two raises satisfy the count of 2, so the saved progress has both triggers finished.
        // Three dollar signs are needed because the JSON itself contains two closing braces in a
        // row.
        Assert.Equal(
            $$$"""{"G":[{"TI":[{"TT":"{{{Guid.Empty}}}","IF":true,"C":{"C":[{"ID":true,"DC":2}]}},{"TT":"{{{Guid.Empty}}}","IF":true}]}]}""",
            progress.Content
        );

        var (restored, completed) = (Read($$"""{"N":"P","G":[{{group}}{{addedGroup}}]}"""), false);
        restored.DeserializeInstance(progress);
        restored.Resume(null, () => completed = true);

        // With one group on each side the finished state is taken over and Resume completes at
        // once. With a second group added the saved progress is not applied, so the first group is
        // active and nothing completes.
        Assert.Equal((isComplete, !isComplete), (completed, restored.Groups[0].IsActive));
    }

    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData(null, false, false, false)]
    [InlineData(true, null, true, true)]
    [InlineData(false, true, false, true)]
    public void AMissingOperandIsNeutral(bool? a, bool? b, bool both, bool either)
    {
        // A null flag becomes a missing condition, not an unfinished one. Two missing operands
        // therefore make the And done and the Or not done, and a single missing one leaves the
        // result to the other.
        static TimerCondition? Operand(bool? isDone) => isDone is { } done ? new() { IsDone = done } : null;

        Assert.Equal(both, new AndCondition { ConditionA = Operand(a), ConditionB = Operand(b) }.IsDone);
        Assert.Equal(either, new OrCondition { ConditionA = Operand(a), ConditionB = Operand(b) }.IsDone);
    }

    private static void RaiseAndUpdate(Timeline timeline)
    {
        EventManager.BroadcastAll("AQS");
        timeline.Update();
        timeline.Update();
    }

    private Timeline Read(string json)
    {
        var timeline = new Timeline();
        timeline.Deserialize(Serialization.DeserializeData(json)!);
        Settle();
        return timeline;
    }
}
