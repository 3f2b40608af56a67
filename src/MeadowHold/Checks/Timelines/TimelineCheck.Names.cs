/*
 * Answers whether the names that a timeline uses lead to something: events, windows, other
 * timelines, texts, resource paths, definitions and target objects. The checks of tasks,
 * conditions and quests pass in the content node that holds the name, and the finding goes to
 * Require, which records a fault at that node and lets the check go on. CheckTarget also depends
 * on where its task stands, since it searches the groups and tasks that come before it.
 */
using System.Reflection;
using Okaro.Engine;
using Okaro.Logic.ConditionalSystem;
using Okaro.Logic.DirectorSystem;
using Okaro.Server.Content;
using Okaro.UI;
using Okaro.Utilities.EventSystem;

namespace MeadowHold;

// Whether the things that a timeline names exist.
internal sealed partial class TimelineCheck
{
    private const string Windows = "Prefabs/Windows/";

    /// <summary>
    /// A lookup lets several fields hold the same code. A field without the attribute still
    /// declares its event, with null in the attribute's place.
    /// </summary>
    private static readonly ILookup<string, EventAttribute?> DeclaredEvents = Okaro
        .Utilities.Extensions.TypeExtensions.GetEvents()
        .ToLookup(field => (string)field.GetValue(null)!, field => field.GetCustomAttribute<EventAttribute>());

    public static bool IsEvent(string code) => DeclaredEvents.Contains(code) || IsWindowCode(code);

    /// <summary>
    /// A window's code is a prefix followed by the window's name, so what is left after the prefix
    /// must be a prefab in the windows' folder.
    /// </summary>
    private static bool IsWindowCode(string code) =>
        new[] { WindowBase.OPENED_CODE_PREFIX, WindowBase.CLOSED_CODE_PREFIX }.Any(prefix =>
            code.StartsWith(prefix, StringComparison.Ordinal) && Resources.Exists(Windows + code[prefix.Length..])
        );

    private void CheckEventCode(ContentNode code) =>
        Require(IsEvent(code.Text), code, $"there is no event '{code.Text}'");

    private void CheckBroadcast(ContentNode code)
    {
        CheckEventCode(code);
        // A code that no field declares gives an empty sequence, which passes: a window's code
        // needs no arguments, and an unknown code has just been reported. An event declared
        // without the attribute fails, because null does not match the empty list pattern.
        Require(
            DeclaredEvents[code.Text].All(declared => declared?.ParametersType is []),
            code,
            $"the event '{code.Text}' needs arguments, which a timeline cannot give"
        );
    }

    private void CheckWindowName(ContentNode name) =>
        Require(Resources.Exists(Windows + name.Text), name, $"there is no window '{name.Text}'");

    private void CheckTimelineName(ContentNode name) =>
        Require(FindTimeline(name.Text) is not null, name, $"there is no timeline '{name.Text}'");

    private void CheckText(ContentNode id) =>
        Require(content.Texts.Find(id.Int) is not null, id, $"there is no text {id.Int}");

    private void CheckResource(string folder, ContentNode path, string kind) =>
        Require(
            path.Text.Length == 0 || Resources.Exists(folder + path.Text),
            path,
            $"there is no {kind} '{path.Text}'"
        );

    private void CheckDefinition(ContentNode identifier)
    {
        var id = identifier["ID"];
        // An ID of 0 passes as no definition at all; any other must be a key under the root of the
        // definitions.
        Require(
            id.Int == 0 || content[DataSetKind.Definitions].Root.Optional(id.Text) is not null,
            id,
            $"there is no definition {id.Text}"
        );
    }

    /// <summary>An object is known to be there when every farm starts with it, or the timeline has spawned or awaited it.</summary>
    private void CheckTarget(int id, ContentNode task, ContentNode group, ContentNode timeline)
    {
        // From the groups before this one, every enabled task counts. From the task's own group
        // only the spawns that stand before it do, so a condition awaited beside the task does not
        // vouch for the object.
        ContentNode[] earlier =
        [
            .. GroupsOf(timeline).TakeWhile(other => !ReferenceEquals(other, group)).SelectMany(TasksOf),
            .. TasksOf(group).TakeWhile(other => !ReferenceEquals(other, task)).Where(Is<InstantiateVGO>),
        ];
        var present = content
            .Topics["start"]
            .ItemsOf("objects")
            .Concat(earlier.Where(Is<InstantiateVGO>).SelectMany(spawn => spawn.ValuesOf(ObjectTask.KEY_TARGET_VGOID)))
            .Concat(
                earlier
                    .SelectMany(other => other.Descendants().OfType<ContentMap>().SelectMany(ConditionsOf))
                    .SelectMany(condition => condition.ValuesOf(EventBasedCondition.KEY_VGOID))
            );
        Require(
            id != 0 && present.Any(identifier => identifier.Optional("ID")?.Int == id),
            task,
            "it hangs without its object, which is not on the starting farm, nor spawned or awaited earlier"
        );
    }
}
