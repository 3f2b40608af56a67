/*
 * Walks every timeline from its groups down to their tasks, and then the timeline names that
 * quests use, gathering what it finds in one list of faults. FaultsOf creates a checker for a
 * single run and does all the work before it returns. Findings reach the list in two ways: Require
 * adds one and goes on, while a thrown fault ends the current item and is collected by Each. Since
 * the list only grows, a method can compare its count before and after a step to learn whether
 * that step found anything.
 */
using Okaro.Logic.DirectorSystem;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>Finds what would make a timeline fail to load, hang or repeat itself. It needs a host that is not stepped.</summary>
internal sealed partial class TimelineCheck
{
    private readonly GameContent content;
    private readonly IReadOnlyList<ContentNode> timelines;
    private readonly List<ContentFault> faults = [];

    private TimelineCheck(GameContent content)
    {
        this.content = content;
        timelines = content[DataSetKind.Directors].Root.ItemsOf(Director.KEY_TIMELINES);
    }

    public static IEnumerable<ContentFault> FaultsOf(GameContent content)
    {
        var check = new TimelineCheck(content);
        check.Each(check.timelines, check.CheckTimeline);
        check.Each(content[DataSetKind.Quests].Root.ValuesOf("TN"), check.CheckTimelineName);
        // The same fault can be found by more than one route, and is reported once.
        return check.faults.Distinct();
    }

    /// <summary>
    /// An absent flag counts as false here, but as true in IsEnabled: a group or task is on unless
    /// it is switched off.
    /// </summary>
    private static bool IsSet(ContentNode record, string key) => record.Optional(key)?.Flag == true;

    private static bool IsEnabled(ContentNode record) => record.Optional(TaskBase.KEY_IS_ENABLE)?.Flag != false;

    private static IEnumerable<ContentNode> GroupsOf(ContentNode timeline) =>
        timeline.ItemsOf(Timeline.KEY_GROUPS).Where(IsEnabled);

    private static IEnumerable<ContentNode> TasksOf(ContentNode group) =>
        group.ItemsOf(TasksGroup.KEY_TASK_INFO).Where(IsEnabled);

    private static bool Is<T>(ContentNode task) =>
        TypeNamed(task[TasksGroup.KEY_TASK_TYPE])?.IsAssignableTo(typeof(T)) == true;

    private void CheckTimeline(ContentNode timeline)
    {
        var name = timeline[Timeline.KEY_NAME];
        // FindTimeline gives the first timeline of a name, so when two share one, the first passes
        // and the fault lands on the second. References to that name also lead to the first.
        Require(ReferenceEquals(FindTimeline(name.Text), timeline), name, $"there are two timelines '{name.Text}'");
        RequireKnownKeys(
            timeline,
            Timeline.KEY_ID,
            Timeline.KEY_NAME,
            Timeline.KEY_GROUPS,
            Timeline.KEY_IS_AUTO_START,
            Timeline.KEY_IS_LOOP,
            Timeline.KEY_IS_TUTORIAL
        );
        // Only enabled groups count, so a timeline whose groups are all switched off fails too.
        // The next step still checks every group, enabled or not.
        Require(GroupsOf(timeline).Any(), timeline, "a timeline without groups never ends");
        Each(timeline.ItemsOf(Timeline.KEY_GROUPS), group => CheckGroup(group, timeline));
        if (IsSet(timeline, Timeline.KEY_IS_AUTO_START))
            CheckSelfStarting(timeline);
    }

    private void CheckSelfStarting(ContentNode timeline)
    {
        // Only the first enabled group is looked at, and one waiting task among its enabled tasks
        // is enough.
        var beginsByWaiting = GroupsOf(timeline)
            .Take(1)
            .SelectMany(TasksOf)
            .Any(task => Is<EventTrigger>(task) || Is<DecisionMaker>(task));
        Require(
            beginsByWaiting && !IsSet(timeline, Timeline.KEY_IS_TUTORIAL),
            timeline,
            "it would replay at every start: let a quest play it, or begin by waiting and leave out 'IT'"
        );
    }

    private void CheckGroup(ContentNode group, ContentNode timeline)
    {
        RequireKnownKeys(group, TasksGroup.KEY_NAME, TasksGroup.KEY_IS_ENABLE, TasksGroup.KEY_TASK_INFO);
        Each(group.ItemsOf(TasksGroup.KEY_TASK_INFO), task => CheckTask(task, group, timeline));
        // The rules below concern how a group plays, so they are skipped for one that is switched
        // off. Its keys and tasks have been checked by now.
        if (!IsEnabled(group))
            return;

        ContentNode[] tasks = [.. TasksOf(group)];
        Require(tasks.Length > 0, group, "a group without tasks never ends");
        // All is true for an empty group, so the length is tested first; otherwise that group
        // would get this fault on top of the one above.
        Require(
            tasks.Length == 0 || !tasks.All(Is<AnalyticsEventPusher>),
            group,
            "a group that only reports counts as played, and resuming skips to it"
        );
        // Only the last camera task of a group may lock. With three of them, a lock on the first
        // or second is a fault, and one on the third is not.
        var lockingEarly = tasks
            .Where(Is<CameraBasedTasks>)
            .SkipLast(1)
            .Any(task => IsSet(task, CameraBasedTasks.KEY_LOCK_DRAG) || IsSet(task, CameraBasedTasks.KEY_LOCK_PINCH));
        Require(!lockingEarly, group, "a camera task after one that locks would restore the lock for good");
    }

    private ContentNode? FindTimeline(string name) =>
        timelines.FirstOrDefault(timeline => timeline.Optional(Timeline.KEY_NAME)?.Text == name);

    private void Require(bool holds, ContentNode site, string message)
    {
        if (!holds)
            faults.Add(new ContentFault(site.Source, message));
    }

    /// <summary>
    /// An unknown key that holds an empty list is let through, as it carries nothing that could be
    /// lost.
    /// </summary>
    private void RequireKnownKeys(ContentNode record, params string[] known)
    {
        foreach (var (key, member) in record.Map.Members)
            Require(
                known.Contains(key) || member is ContentList { Elements: [] },
                member,
                $"'{key}' is not known here"
            );
    }

    /// <summary>A fault that ends the check of one item does not hide those of the others.</summary>
    private void Each(IEnumerable<ContentNode> items, Action<ContentNode> check)
    {
        // The sequence is walked outside Collect, so a fault thrown while finding the next item
        // ends this whole loop, not just one item.
        foreach (var item in items)
            Faults.Collect(faults, () => check(item));
    }
}
