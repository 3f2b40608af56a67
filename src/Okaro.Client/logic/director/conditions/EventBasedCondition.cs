/*
 * Listens for one event between Activate and Deactivate, and counts the broadcasts that pass the
 * filter in OnEvent. When DoneCount reaches Count, the condition stops listening and is done. The
 * static checks decide whether a broadcast concerns a given object, by its target or by its
 * parameters. Progress is DoneCount and IsDone; the subscription is not part of it, so restoring
 * progress does not start the listening.
 */
namespace Okaro.Logic.ConditionalSystem;

/// <summary>Counts the broadcasts of an event, if need be only those that concern one kind of object.</summary>
public sealed class EventBasedCondition : ConditionBase
{
    public const string KEY_EVENT = "E";
    public const string KEY_COUNT = "C";
    public const string KEY_VGOID = "V";
    public const string KEY_CUSTOM_EVENT = "CE";
    public const string KEY_DONE_COUNT = "DC";

    public VGOIdentifier VGOID { get; set; }
    public string Event { get; set; } = "";
    public uint Count { get; set; }
    public uint DoneCount { get; set; }
    public bool CustomEvent { get; set; }

    /// <summary>
    /// One match is enough, in the target or in any parameter; the parameters are searched only
    /// when the target does not match.
    /// </summary>
    public static bool InspectFilterEventData(object? value, FilterEventData data) =>
        InspectFilterEventDataTarget(value, data) || InspectFilterEventDataParameters(value, data);

    public static bool InspectFilterEventDataTarget(object? value, FilterEventData data) =>
        EqualCheck(value, data.Target);

    public static bool InspectFilterEventDataParameters(object? value, FilterEventData data)
    {
        foreach (var parameter in data.Parameters)
        {
            if (EqualCheck(value, parameter))
                return true;
        }
        return false;
    }

    /// <summary>Compares objects with each other and with definitions. On the right, a node stands for its object.</summary>
    public static bool EqualCheck(object? left, object? right) =>
        left switch
        {
            VGOIdentifier identifier => EqualCheck(identifier, right),
            VGO vgo => EqualCheck(vgo, right),
            _ => left is null && right is null,
        };

    /// <summary>
    /// A definition matches an equal definition, or an object that carries it. A right side that
    /// yields no object does not match.
    /// </summary>
    public static bool EqualCheck(VGOIdentifier left, object? right) =>
        right is VGOIdentifier identifier ? left == identifier : ObjectOf(right)?.Identifier == left;

    /// <summary>
    /// Against a definition the object's identifier decides. Against another object the two are
    /// compared directly, so sharing an identifier is not what makes them match.
    /// </summary>
    public static bool EqualCheck(VGO left, object? right) =>
        right is VGOIdentifier identifier ? left.Identifier == identifier : ObjectOf(right) == left;

    public void OnEvent(FilterEventData data)
    {
        // An invalid identifier means no filter, and then each broadcast of the event counts.
        if (VGOID != VGOIdentifier.Invalid && !InspectFilterEventData(VGOID, data))
            return;
        // With Count 3, the first two matches give 1 and 2 and return here; the third gives 3 and
        // goes on to finish.
        if (++DoneCount < Count)
            return;
        // Unsubscribing here keeps later broadcasts from raising DoneCount beyond the goal.
        Deactivate();
        IsDone = true;
    }

    /// <summary>
    /// Clears the progress but leaves the subscription alone. A condition that has finished no
    /// longer listens, so it needs Activate as well before it can count again.
    /// </summary>
    public override void Reset() => (IsDone, DoneCount) = (false, 0);

    public override void Activate()
    {
        if (!string.IsNullOrEmpty(Event))
            EventManager.AddFilterEventListener(Event, OnEvent);
    }

    /// <summary>
    /// Removes the listener under the present name, so Event must not change between Activate and
    /// Deactivate, or the old subscription stays.
    /// </summary>
    public override void Deactivate()
    {
        if (!string.IsNullOrEmpty(Event))
            EventManager.RemoveFilterEventListener(Event, OnEvent);
    }

    public override void Serialize(ISerializeObject data)
    {
        data.AddString(KEY_EVENT, Event);
        data.AddUInt32(KEY_COUNT, Count);
        VGOID.Serialize(data.AddObject(KEY_VGOID));
        data.AddBoolean(KEY_CUSTOM_EVENT, CustomEvent);
    }

    public override void Deserialize(ISerializeObject data)
    {
        Event = data.GetString(KEY_EVENT);
        Count = data.GetUInt32(KEY_COUNT);
        VGOID = data.GetIdentifier(KEY_VGOID);
        CustomEvent = data.GetFlag(KEY_CUSTOM_EVENT);
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        data.AddUInt32(KEY_DONE_COUNT, DoneCount);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        // Progress without a count starts from 0.
        DoneCount = data.GetUInt32(KEY_DONE_COUNT, 0);
    }

    public override string ToString()
    {
        if (IsDone)
            return DONE;
        if (Count == 0)
            return "Count cannot be zero";
        if (string.IsNullOrEmpty(Event))
            return "Event must be specified";
        var subject = VGOID == VGOIdentifier.Invalid ? "" : $" with VGO of type [{VGOID}]";
        return $"Waiting for {DoneCount}/{Count} of {EventManager.EventManagerHelper.GetEventTitle(Event)}{subject}";
    }

    /// <summary>
    /// Gives null for anything that is neither a node nor a VGO, and for null itself.
    /// </summary>
    private static VGO? ObjectOf(object? value) => value is Node node ? node.Get<VGO>() : value as VGO;
}
