namespace Okaro.Logic.QuestSystem;

/// <summary>What quests and achievements have in common: their lists of records, their filters and their requests.</summary>
internal static class ProgressRecords
{
    public const string KEY_ID = "ID";
    public const string KEY_TYPE = "T";

    /// <summary>Reads each record into a new object of the class that it names. An unknown class is reported and left out.</summary>
    public static T[] GetNamedRecords<T>(this ISerializeObject data, string key, params object[] constructorArguments)
        where T : class, ISerializable
    {
        List<T> items = [];
        foreach (var record in data.GetObjects(key))
        {
            var name = record.GetString(KEY_TYPE);
            if (TypeExtensions.GetType(name) is not { IsAbstract: false } type || !type.IsAssignableTo(typeof(T)))
            {
                Log.Warning($"No {typeof(T).Name} is named [{name}]");
                continue;
            }
            items.Add((T)Activator.CreateInstance(type, constructorArguments)!);
            items[^1].Deserialize(record);
        }
        return [.. items];
    }

    public static void AddStates(this ISerializeObject data, string key, IEnumerable<ISerializable> items)
    {
        var states = data.AddArray(key);
        foreach (var item in items)
            item.SerializeInstance(states.AddObject());
    }

    /// <summary>Hands each state to the first item with its id. A state that nobody has is ignored.</summary>
    public static void ReadStates<T>(this ISerializeObject data, string key, T[] items, Func<T, int> idOf)
        where T : class, ISerializable
    {
        foreach (var state in data.GetObjects(key))
            Array.Find(items, item => idOf(item) == state.GetInt32(KEY_ID))?.DeserializeInstance(state);
    }

    public static void CopyStateTo(this ISerializable source, ISerializable target)
    {
        var state = Serialization.CreateSerializer();
        source.SerializeInstance(state);
        target.DeserializeInstance(state);
    }

    public static bool GetFlag(this ISerializeObject data, string key, bool fallback = false) =>
        data.Contains(key) ? data.GetBoolean(key) : fallback;

    /// <summary>Whether the event's target or one of its arguments is of the type. The invalid type lets everything pass.</summary>
    public static bool Concerns(this FilterEventData data, VGOIdentifier type) =>
        type == VGOIdentifier.Invalid || EventBasedCondition.InspectFilterEventData(type, data);

    /// <summary>Follows the device's own verdict. A restricted request calls neither callback.</summary>
    public static void OnVerdict(this LogicProxy.UserOperationResult request, Action? onApprove, Action? onReject) =>
        request.OnClientRespond(result =>
        {
            if (result.Status == UserOperationStatus.Approved)
                onApprove?.Invoke();
            else if (result.Status == UserOperationStatus.Rejected)
                onReject?.Invoke();
        });

    /// <summary>A loaded farm tells of its young products once more, without their slots. That is no deed to count.</summary>
    public static bool IsReplay(this FilterEventData data) =>
        data is { Event: VGOEvents.VBEHAVIOR_PRODUCTION_STARTED, Parameters.Length: 2 };
}
