/*
 * Creates the client's own object for each task, condition, filter and action of a timeline, lets
 * it deserialize the record, and then tests the values it holds. CheckTask is the way in: it has
 * CheckParts go through everything nested in the task, and reads the task itself only if that
 * added no fault. Read does the work for all four kinds and throws when a record cannot be read,
 * which ends the check of that one item in Each. Rules that only compare values go through Require
 * instead, so several of them can report on the same record.
 */
using Okaro.Data;
using Okaro.Logic.ConditionalSystem;
using Okaro.Logic.DirectorSystem;
using Okaro.Server.Content;
using Okaro.Utilities.Extensions;
using Okaro.Utilities.Serializer;

namespace MeadowHold;

// Reads each task and condition as the client would, and looks at what it then holds.
internal sealed partial class TimelineCheck
{
    private static Type? TypeNamed(ContentNode name) => Okaro.Utilities.Extensions.TypeExtensions.GetType(name.Text);

    /// <summary>
    /// An abstract type is refused along with an unknown one, since Read has to create an instance.
    /// It throws because nothing more can be learnt from a record whose type is not known.
    /// </summary>
    private static Type RequireType<T>(ContentNode name, string kind) =>
        TypeNamed(name) is { IsAbstract: false } type && type.IsAssignableTo(typeof(T))
            ? type
            : throw name.Fault($"there is no {kind} '{name.Text}'");

    /// <summary>
    /// The constructor arguments must fit the constructor of the type that the record names, so
    /// each caller passes the owner that its kind of item expects.
    /// </summary>
    private T Read<T>(ContentNode record, string typeKey, string kind, params object[] constructorArguments)
        where T : ISerializable
    {
        var item = (T)Activator.CreateInstance(RequireType<T>(record[typeKey], kind), constructorArguments)!;
        var written = record.Read(data =>
        {
            try
            {
                item.Deserialize(data);
            }
            catch (KeyNotFoundException missing)
            {
                // The bare exception does not say where the key is missing, so it becomes a fault
                // placed at the record.
                throw record.Fault($"a key of the {kind} is missing. {missing.Message}");
            }
            // Writing the item out again shows which keys its type knows. A misspelt optional key
            // would be passed over in silence by Deserialize, but it is absent from this copy, so
            // RequireKnownKeys reports it.
            var copy = Serialization.CreateSerializer();
            item.Serialize(copy);
            return copy;
        });
        RequireKnownKeys(record, [typeKey, .. Enumerable.Range(0, written.Count).Select(index => written[index])]);
        return item;
    }

    /// <summary>
    /// Disabled tasks come through here too, so their records must be readable as well.
    /// </summary>
    private void CheckTask(ContentNode record, ContentNode group, ContentNode timeline)
    {
        // What lies inside comes first: the client's readers would report its faults without a line.
        var earlierFaults = faults.Count;
        CheckParts(record, timeline);
        if (faults.Count > earlierFaults)
            return;

        // The group and timeline made here are empty and only satisfy the task's constructor. The
        // real ones are the content nodes passed in beside the record.
        switch (Read<TaskBase>(record, TasksGroup.KEY_TASK_TYPE, "task", new TasksGroup(new Timeline())))
        {
            case OpenWindow:
                CheckOpenWindow(record);
                break;
            case DestroyWindow:
                CheckWindowName(record[DestroyWindow.KEY_WINDOW_NAME]);
                break;
            case EventBroadcaster:
                CheckBroadcast(record[EventBroadcaster.KEY_EVENT_NAME]);
                break;
            case TimelineBlocker:
                CheckTimelineName(record[TimelineBlocker.KEY_TIMELINE_NAME]);
                break;
            case DecisionMaker decision:
                Require(decision.Statements.Length > 0, record, "a decision without statements never ends");
                break;
            // The two excluded types also match CameraLookAtVGO, and without the exclusion they
            // would be held to having a target object.
            case CameraLookAtVGO look and not (CameraLockOnVGO or CameraLookAtEmptyLand):
                CheckTarget(look.TargetVGOID.ID, record, group, timeline);
                break;
            case VGOMover mover:
                Require(
                    mover.Points.Length > 0 && mover.Speed > 0,
                    record,
                    "a walk without a path or a speed never ends"
                );
                CheckTarget(mover.TargetVGOID.ID, record, group, timeline);
                break;
            case AudioPlayer:
                Each(record.ValuesOf(AudioPlayer.KEY_PATH), path => CheckResource("Audios/", path, "sound"));
                break;
        }
    }

    private void CheckParts(ContentNode task, ContentNode timeline)
    {
        // Any map inside the task that has an "ID" is taken for a reference to a definition,
        // whatever key it stands under.
        ContentNode[] records = [.. task.Descendants().OfType<ContentMap>()];
        Each(records.Where(record => record.Optional("ID") is not null), CheckDefinition);
        Each(task.ValuesOf(StateBasedTask.KEY_FILTERS).SelectMany(list => list.Items), CheckFilter);

        var earlierFaults = faults.Count;
        // Reading a condition may create the conditions nested in it, so all type names are tested
        // before any condition is read. One bad name therefore skips the reading of every
        // condition in this task.
        Each(
            task.ValuesOf(ConditionEvaluator.KEY_CONDITION_TYPE),
            name => RequireType<ConditionBase>(name, "condition")
        );
        if (faults.Count == earlierFaults)
            Each(records.SelectMany(ConditionsOf), CheckCondition);

        if (Is<DecisionMaker>(task))
        {
            var actions = task.ItemsOf(DecisionMaker.KEY_STATEMENTS)
                .SelectMany(statement => statement.ItemsOf(DecisionMaker.ControlStatement.KEY_ACTIONS));
            Each(actions, action => CheckAction(action, timeline));
        }
    }

    /// <summary>
    /// Gives the conditions directly under a record: the two sides of an operator and the elements
    /// of a condition list. Absent ones are null, and OfType drops them. Deeper conditions are
    /// found because callers pass in every nested map.
    /// </summary>
    private static IEnumerable<ContentNode> ConditionsOf(ContentNode record) =>
        new[]
        {
            record.Optional(OperatorBasedCondition.KEY_CONDITION_A),
            record.Optional(OperatorBasedCondition.KEY_CONDITION_B),
        }
            .Concat((record.Optional(ConditionEvaluator.KEY_CONDITIONS) as ContentList)?.Elements ?? [])
            .OfType<ContentNode>();

    private void CheckCondition(ContentNode record)
    {
        if (Read<ConditionBase>(record, ConditionEvaluator.KEY_CONDITION_TYPE, "condition") is EventBasedCondition)
            CheckEventCode(record[EventBasedCondition.KEY_EVENT]);
    }

    private void CheckFilter(ContentNode record)
    {
        // The behaviour's type is looked up before the filter is read, so that an unknown one is
        // reported at its own name.
        if (
            record.Optional(StateBasedTask.HasVBehaviorFilter.KEY_VBEHAVIOR_TYPE) is { } behaviour
            && TypeNamed(behaviour) is null
        )
            throw behaviour.Fault($"there is no behaviour '{behaviour.Text}'");
        Read<StateBasedTask.FilterBase>(record, StateBasedTask.FilterBase.KEY_TYPE_NAME, "filter");
    }

    private void CheckAction(ContentNode record, ContentNode timeline)
    {
        var decision = new DecisionMaker(new TasksGroup(new Timeline()));
        if (
            Read<DecisionMaker.ActionBase>(record, DecisionMaker.ActionBase.KEY_TYPE, "action", decision)
            is not DecisionMaker.GotoGroup jump
        )
            return;
        // Disabled groups are included, so the numbers follow the list as it is written.
        var groups = timeline.ItemsOf(Timeline.KEY_GROUPS);
        // A name takes precedence, and the number is tested only when the name is empty. Numbers
        // count from 1: with three groups, 1 to 3 pass, while 0 and 4 are faults.
        if (jump.GroupName.Length == 0)
            Require(
                jump.GroupNumber > 0 && jump.GroupNumber <= groups.Count,
                record,
                $"there is no group {jump.GroupNumber}"
            );
        else
            Require(
                groups.Any(group => group.Optional(TasksGroup.KEY_NAME)?.Text == jump.GroupName),
                record[DecisionMaker.GotoGroup.KEY_GROUP_NAME],
                $"there is no group '{jump.GroupName}'"
            );
    }

    // The client reads the offset and a pop-up's keys in a job, so they are tested here.
    private void CheckOpenWindow(ContentNode task)
    {
        CheckWindowName(task[OpenWindow.KEY_WINDOW_NAME]);
        // The parsed offset is thrown away; only whether it can be parsed matters.
        task.Read(_ => Vector2Extensions.Parse(task[OpenWindow.KEY_OFFSET].Text));
        if (!Is<OpenPopup>(task))
            return;

        Require(task[OpenPopup.KEY_TIMEOUT].Number >= 0, task, "the time-out cannot be negative");
        CheckResource("Sprites/", task[OpenPopup.KEY_IMAGE_PATH], "picture");
        CheckText(task[OpenPopup.KEY_TEXT]);
        // A text for the action is needed once the button is set, and is tested whenever it is
        // given, even with the button off. A pop-up with neither passes.
        if (IsSet(task, OpenPopup.KEY_ACTION_BUTTON) || task.Optional(OpenPopup.KEY_ACTION_TEXT) is not null)
            CheckText(task[OpenPopup.KEY_ACTION_TEXT]);
    }
}
